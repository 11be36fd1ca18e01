namespace GlamDuel.Platform.Systems;

/// <summary>The running engine's random source, for game code.</summary>
public static class GameRandom
{
    public static int Range(int min, int maxExclusive) => Engine.Current.Random.Range(min, maxExclusive);

    public static float Range(float min, float max) => Engine.Current.Random.Range(min, max);

    public static float Value => Engine.Current.Random.Value;
}
