using GlamDuel.Game.Flow;
using GlamDuel.Game.Tests.Flow;

namespace GlamDuel.Game.Tests.ButtonBar;

/// <summary>Where the scene chain places the station bar and where it does not.</summary>
public sealed class SceneBarTests : FlowFixture
{
    [Fact]
    public void The_home_screen_has_no_bar()
    {
        Open(SceneNames.HomeScreen);
        Assert.Null(Platform.SceneObject.Find(BarFixture.Bar, includeHidden: true));
    }
}
