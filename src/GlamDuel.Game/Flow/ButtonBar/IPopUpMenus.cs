using GlamDuel.Platform;

namespace GlamDuel.Game.Flow;

/// <summary>
/// The part of a scene's menu manager that the station bar relies on: opening and closing pop-up
/// panels and the bar's click sound. The bar finds it on the "Canvas" object.
/// </summary>
public interface IPopUpMenus
{
    void ShowPopUpMenu(SceneObject menu);

    void ClosePopUpMenu(SceneObject menu);

    void ButtonClickSound2();
}
