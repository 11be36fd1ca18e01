using GlamDuel.Platform;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Flow;

/// <summary>The splash's title in plain letters until the logo's drawing is loaded, then the logo.</summary>
public sealed class SplashLogo : Behaviour
{
    public Image? logo;
    public Text? title;

    protected override void OnUpdate()
    {
        if (!Engine.Sprites.IsReady(SplashSceneBuilder.LogoArt)) return;
        if (title is not null) title.Enabled = false;
        Enabled = false;
    }
}
