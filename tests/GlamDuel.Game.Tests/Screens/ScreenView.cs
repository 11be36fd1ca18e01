using System.Globalization;
using System.Numerics;
using GlamDuel.Desktop.Rendering;
using GlamDuel.Game.Flow;
using GlamDuel.Platform;
using GlamDuel.Platform.Assets;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Tests.Screens;

/// <summary>
/// One screenful as the last frame drew it: the engine, its draw list, the window's shape and a name
/// for the moment ("HomeScreen 1080x1920, PopUpRate open"), and the problems the checks found in it.
/// </summary>
sealed class ScreenView(Engine engine, string moment)
{
    static readonly Lazy<(FontMeasure Title, FontMeasure Text)> Fonts = new(() => FontMeasure.Load(AssetFolder.PathOf("fonts")));

    public Engine Engine { get; } = engine;
    public DrawList DrawList => Engine.DrawList;
    public Vector2 Screen => Engine.Input.ScreenSize;

    /// <summary>Screen pixels per reference pixel: the UI's 1920 x 1080 layout fitted into the window.</summary>
    public float ReferenceScale => MathF.Min(Screen.X / 1920f, Screen.Y / 1080f);

    public string Moment { get; } = moment;

    /// <summary>What was found wrong: the object's path and the figure, without the moment.</summary>
    public List<string> Problems { get; } = [];

    public static IGlyphMetrics FontOf(string? fontId) => fontId == GameFonts.Title ? Fonts.Value.Title : Fonts.Value.Text;

    public void Report(SceneObject obj, string what) => Problems.Add($"'{obj.Path}' {what}");

    public static string Figure(float value) => value.ToString("0.#", CultureInfo.InvariantCulture);
}
