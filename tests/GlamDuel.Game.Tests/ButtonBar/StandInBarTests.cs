/*
 * Opens a station through the scene chain and follows its next arrow to the scene named in the
 * row; a second test looks for the bar on the home screen.
 */
using GlamDuel.Game.Flow;
using GlamDuel.Game.Tests.Flow;

namespace GlamDuel.Game.Tests.ButtonBar;

/// <summary>The bar in the game's own stand-in stations, as the scene chain builds them.</summary>
public sealed class StandInBarTests : FlowFixture
{
    [Theory]
    [InlineData(SceneNames.Accessories, SceneNames.HomeScreen)]
    public void A_stand_in_station_has_the_bar_and_its_next_arrow_goes_on_along_the_chain(string station, string next)
    {
        Open(station);
        Seconds(1.5f);

        Assert.False(Find(BarFixture.Bar + "/ButtonArrowLeft").ActiveSelf);
        Host.Tap(BarFixture.Bar + "/ButtonArrowRight");

        WaitForScene(next);
        WaitForCurtainToOpen();
        Assert.True(Find(BarFixture.Bar).ActiveInHierarchy);
    }

    [Fact]
    public void The_home_screen_has_no_bar()
    {
        Open(SceneNames.HomeScreen);
        // Hidden objects are searched too, so a bar that was built but switched off would also
        // fail the test.
        Assert.Null(Platform.SceneObject.Find(BarFixture.Bar, includeHidden: true));
    }
}
