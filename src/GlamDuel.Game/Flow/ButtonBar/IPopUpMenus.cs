using GlamDuel.Platform;

namespace GlamDuel.Game.Flow;

/// <summary>
/// The part of a scene's menu manager that the station bar relies on: opening a pop-up panel and
/// the bar's click sound. The bar finds it on the "Canvas" object.
/// </summary>
public interface IPopUpMenus
{
    void ShowPopUpMenu(SceneObject menu);

    void ButtonClickSound2();
}
