using GlamDuel.Game.Character;
using GlamDuel.Game.Flow;
using GlamDuel.Game.Stations.Common;
using GlamDuel.Platform;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Gallery;

/// <summary>
/// The rig gallery for art review: each page shows the three girls wearing one catalogue record
/// alone. The page index is class-wide, so it outlives a reload of the scene; paging wraps at both ends.
/// Opened straight from the command line, before the art is ready, the scene builds itself again
/// once it is, so its buttons show their pictures and not their plain stand-ins.
/// </summary>
public sealed class RigGallery : Behaviour
{
    public const string NoCatalogueTitle = "No catalogue is loaded: there is nothing to show.";

    static List<GalleryPage> pages = [];
    static int pageIndex;

    /// <summary>Where each girl stands, one per variant; the builder sets them.</summary>
    public SceneObject[] stands = [];

    /// <summary>The text under each girl.</summary>
    public Text[] captions = [];

    /// <summary>Holds the card of the page's item, built as the stations build their item slots.</summary>
    public SceneObject? itemCard;

    public Text title = null!;
    public Text pageNumber = null!;

    CharacterSetUp[] girls = [];
    bool builtBeforeArt;

    public static int PageIndex => pageIndex;

    public static int PageCount => pages.Count;

    public static IReadOnlyList<GalleryPage> Pages => pages;

    public static GalleryPage? CurrentPage => pages.Count == 0 ? null : pages[pageIndex];

    public static string CurrentPageTitle => CurrentPage?.Title ?? NoCatalogueTitle;

    /// <summary>The girls of the shown page, one per variant.</summary>
    public IReadOnlyList<CharacterSetUp> Girls => girls;

    protected override void OnStart()
    {
        builtBeforeArt = !ArtReady();
        if (builtBeforeArt) Engine.Sprites.Get(GalleryScene.ButtonArt);
        pages = GalleryPages.From(Engine.Resources);
        if (pageIndex >= pages.Count) pageIndex = 0;
        ShowPage();
    }

    protected override void OnUpdate()
    {
        if (!builtBeforeArt || !ArtReady()) return;
        builtBeforeArt = false;
        Engine.Scenes.LoadScene(GalleryScene.SceneName);
    }

    /// <summary>The start-up art, and the buttons' colourway, which is made on demand once asked for.</summary>
    bool ArtReady() => ArtLoading.IsComplete && Engine.Sprites.IsReady(GalleryScene.ButtonArt);

    public void NextPage() => GoTo(pageIndex + 1);

    public void PreviousPage() => GoTo(pageIndex - 1);

    void GoTo(int index)
    {
        if (pages.Count == 0) return;
        pageIndex = (index % pages.Count + pages.Count) % pages.Count;
        ShowPage();
    }

    /// <summary>Each page starts from fresh girls, so nothing of the page before stays on them.</summary>
    void ShowPage()
    {
        var page = CurrentPage;
        if (girls.Length != stands.Length) girls = new CharacterSetUp[stands.Length];
        for (var i = 0; i < stands.Length; i++)
        {
            if (girls[i].IsAlive()) SceneObject.DestroyNow(girls[i].Object);
            var girl = CharacterTemplates.All[i].Spawn(stands[i]);
            girls[i] = girl.GetComponent<CharacterSetUp>()!;
            page?.DressUp(girls[i]);
            if (i < captions.Length) captions[i].Content = CaptionOf(CharacterVariant.All[i], page);
        }
        ShowItemCard(page);
        title.Content = CurrentPageTitle;
        pageNumber.Content = pages.Count == 0 ? "" : $"Page {pageIndex + 1} of {pages.Count}";
    }

    void ShowItemCard(GalleryPage? page)
    {
        if (itemCard is null) return;
        var cards = itemCard.Transform;
        for (var i = cards.ChildCount - 1; i >= 0; i--) SceneObject.DestroyNow(cards.Child(i).Object);
        if (page is null) return;
        var card = ItemSlots.Build(itemCard, page.ListName, page.Index, page.Record).Slot;
        card.GetComponent<RectTransform>()!.Stretch();
    }

    static string CaptionOf(CharacterVariant variant, GalleryPage? page)
    {
        var skin = variant.Skin.StartsWith("skin_", StringComparison.Ordinal) ? variant.Skin[5..] : variant.Skin;
        if (page is null) return skin;
        var name = page.ItemName;
        return $"{skin}: {name[(name.LastIndexOf('/') + 1)..]}";
    }

    internal static void ResetClassState()
    {
        pages = [];
        pageIndex = 0;
    }
}
