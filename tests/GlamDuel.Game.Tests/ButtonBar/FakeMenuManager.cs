using GlamDuel.Game.Flow;
using GlamDuel.Platform;

namespace GlamDuel.Game.Tests.ButtonBar;

/// <summary>Stands in for the scene's menu manager on "Canvas": shows panels and writes down every call.</summary>
public sealed class FakeMenuManager : Component, IPopUpMenus
{
    public List<string> Calls { get; } = [];

    public void ShowPopUpMenu(SceneObject menu)
    {
        Calls.Add("Show " + menu.Name);
        menu.SetActive(true);
    }

    public void ButtonClickSound2() => Calls.Add("Sound2");
}
