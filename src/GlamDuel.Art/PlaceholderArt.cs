namespace GlamDuel.Art;

/// <summary>
/// What a drawing that cannot be loaded shows instead: a magenta and white checker with a question mark,
/// drawn with paths only (the rasteriser has no fonts), one world unit square, pivot in the centre.
/// </summary>
public static class PlaceholderArt
{
    public const string Id = "placeholder";

    public const string Svg = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">
          <rect width="100" height="100" fill="#FFFFFF"/>
          <path fill="#FF00FF" d="M0 0h25v25H0zM50 0h25v25H50zM25 25h25v25H25zM75 25h25v25H75zM0 50h25v25H0zM50 50h25v25H50zM25 75h25v25H25zM75 75h25v25H75z"/>
          <path d="M34 38C34 20 66 20 66 38C66 50 50 50 50 62" fill="none" stroke="#FFFFFF" stroke-width="20" stroke-linecap="round" stroke-linejoin="round"/>
          <circle cx="50" cy="79" r="11" fill="#FFFFFF"/>
          <path d="M34 38C34 20 66 20 66 38C66 50 50 50 50 62" fill="none" stroke="#3A1040" stroke-width="10" stroke-linecap="round" stroke-linejoin="round"/>
          <circle cx="50" cy="79" r="6" fill="#3A1040"/>
        </svg>
        """;
}
