/*
 * Plays a makeover up to a chosen point, restarts the game there and checks which scene, turn and
 * records come back. The tests alternate Leave and ArriveAt to move on, and call RestartGame
 * either in the transition between two stations or inside a station. Makeover flattens the static
 * game state into text, so that before and after can be compared as two strings. Paint fills
 * makeup layers with known pixels, so that the comparison covers pictures as well.
 */
using System.Text;
using GlamDuel.Game.Flow;
using GlamDuel.Game.State;
using GlamDuel.Game.Stations.Makeup;
using GlamDuel.Game.Testing;
using GlamDuel.Platform.Painting;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Tests.Scenes;

public sealed class ResumeTests : ChainFixture
{
    public ResumeTests()
    {
        StationPlay.LoadCatalogue(Engine);
        // Every restart counts as an app start; the rate prompt they would bring is not what is walked here.
        Engine.Settings.SetInt(Rate.AlreadyRatedKey, 1);
    }

    /// <summary>
    /// The constructor runs once per test, but a test may restart the game many times, so the
    /// catalogue is loaded again after each restart.
    /// </summary>
    protected override void OnRestarted()
    {
        base.OnRestarted();
        StationPlay.LoadCatalogue(Engine);
    }

    /// <summary>Every scene the makeover goes on to from the home screen, with the girl whose turn it is there.</summary>
    static readonly (string Scene, int Player)[] Chain =
    [
        (SceneNames.BeautySalon, 0), (SceneNames.HairAndMakeUp, 0), (SceneNames.DressUp, 0), (SceneNames.Accessories, 0),
        (SceneNames.HomeScreen, 1), (SceneNames.BeautySalonPunk, 1), (SceneNames.HairAndMakeUpPunk, 1), (SceneNames.DressUpPunk, 1),
        (SceneNames.AccessoriesPunk, 1), (SceneNames.Battle, 0),
    ];

    [Fact]
    public void Closing_the_game_between_any_two_stations_and_starting_again_goes_on_with_the_same_turn_girls_and_records()
    {
        Host.LoadScene(SceneNames.Splash);
        ArriveAt(SceneNames.HomeScreen);
        foreach (var (scene, player) in Chain)
        {
            // Leave returns as soon as the transition scene is loaded, so the snapshot and the
            // restart fall between two stations, before the next one has been reached.
            Leave(scene);
            var before = Makeover();

            RestartGame();
            Host.LoadScene(SceneNames.Splash);
            Frames();

            // Compared before ArriveAt, so that nothing the station sets up on arrival can enter
            // the result.
            Assert.Equal(before, Makeover());
            ArriveAt(scene);
            Assert.Equal(player, GlobalVariables.currentPlayerIndex);
            // Painted only after this round's comparison: the strokes made in HairAndMakeUp are
            // first checked in the DressUp round, once Leave has carried them out of the station.
            if (scene is SceneNames.HairAndMakeUp or SceneNames.HairAndMakeUpPunk) Paint();
        }

        Leave(SceneNames.HomeScreen);
        RestartGame();
        Host.LoadScene(SceneNames.Splash);
        ArriveAt(SceneNames.HomeScreen);
        // Reaching the home screen alone would prove little, since the chain also passes it half
        // way with player 1; the turn, the resume scene and the empty saves show that the makeover
        // is over.
        Assert.Equal(0, GlobalVariables.currentPlayerIndex);
        Assert.Null(GlobalVariables.ResumeScene);
        Assert.Empty(MakeoverSaves.Saved);
    }

    [Fact]
    public void A_station_left_half_way_by_closing_the_game_is_played_again_from_the_records_as_they_were_before_it()
    {
        Host.LoadScene(SceneNames.Splash);
        ArriveAt(SceneNames.HomeScreen);
        Leave(SceneNames.BeautySalon);
        ArriveAt(SceneNames.BeautySalon);
        Leave(SceneNames.HairAndMakeUp);
        ArriveAt(SceneNames.HairAndMakeUp);
        Leave(SceneNames.DressUp);
        ArriveAt(SceneNames.DressUp);
        // Taken on arrival, before the station changes anything; this is the state the restart
        // must bring back.
        var before = Makeover();
        // Dress and votes are written straight into the live records and the station is never
        // left, so neither may survive the restart.
        GlobalVariables.mainCharacterDressUpData[0].dressItem = CatalogueNames.TemplateRecord(Engine.Resources, "Dress_9");
        GlobalVariables.AddContestVotes("Dress_9", 50);

        RestartGame();
        Host.LoadScene(SceneNames.Splash);
        ArriveAt(SceneNames.DressUp);

        Assert.Equal(before, Makeover());
    }

    [Fact]
    public void Going_home_from_a_station_starts_a_new_makeover_that_a_restart_keeps()
    {
        Host.LoadScene(SceneNames.Splash);
        ArriveAt(SceneNames.HomeScreen);
        // The first six entries end at BeautySalonPunk, so girl 0 has finished her stations and it
        // is player 1's turn when the makeover is given up.
        foreach (var (scene, _) in Chain[..6])
        {
            Leave(scene);
            ArriveAt(scene);
        }
        Assert.Equal(SceneNames.BeautySalonPunk, ActiveScene);

        Host.Back();
        // Gives the dialog opened by the back key time to come up before its button is tapped.
        Seconds(0.5f);
        Host.Tap("Canvas/PopUps/PopUpDialogHome/" + MenuManager.YesButtonPath);
        ArriveAt(SceneNames.HomeScreen);
        RestartGame();
        Host.LoadScene(SceneNames.Splash);
        ArriveAt(SceneNames.HomeScreen);

        Assert.Equal(0, GlobalVariables.currentPlayerIndex);
        // The ?? gives null only when both dress and skirt are null, so one assertion covers
        // either kind of outfit.
        Assert.Null(GlobalVariables.mainCharacterDressUpData[0].dressItem ?? GlobalVariables.mainCharacterDressUpData[0].skirtItem);
        Assert.Empty(MakeoverSaves.Saved);
    }

    /// <summary>Strokes of every colour on two of the makeup surfaces, so that the saved layers hold real pictures.</summary>
    void Paint()
    {
        var logic = Find("Canvas").GetComponent<MakeUpLogic>()!;
        Host.RunUntil(() => logic.IsReady, 30, "the makeup logic's start-up");
        foreach (var surface in (PaintSurface?[])[logic.leftEyeShadowPaint, logic.rightBlushPaint])
        {
            var pixels = surface!.DrawingTexture!.Pixels;
            // The cast wraps at 256 and the player index shifts the pattern, so the two girls'
            // pictures differ: at i = 37 the sum is 259, stored as 3 for player 0 and 4 for player
            // 1.
            for (var i = 0; i < pixels.Length; i++) pixels[i] = (byte)(i * 7 + GlobalVariables.currentPlayerIndex);
            surface.DrawingTexture.Apply();
        }
    }

    /// <summary>The whole makeover as text: whose turn it is, both girls' picks, outfits, makeup (layers by their pixels), votes and buffered experience.</summary>
    string Makeover()
    {
        var text = new StringBuilder();
        text.AppendLine($"turn {GlobalVariables.currentPlayerIndex}, ready to contest {GlobalVariables.readyToContest}");
        for (var girl = 0; girl < 2; girl++)
        {
            text.AppendLine($"girl {girl}: variant {GlobalVariables.selectedCharacterIndex[girl]}, {GlobalVariables.selectedCharacterName[girl]}");
            var outfit = GlobalVariables.mainCharacterDressUpData[girl];
            foreach (var slot in outfit.Slots()) text.Append(slot is null ? "-" : CatalogueNames.NameOf(Engine.Resources, slot)).Append(' ');
            text.AppendLine($"hair {outfit.hairLenghtIndex}/{outfit.hairStructureIndex}/{outfit.hairColor}");
            var m = GlobalVariables.mainCharacterMakeUpData[girl];
            text.AppendLine($"{m.eyeColor} {m.leftMascaraColor} {m.rightMascaraColor} {m.upperLipColor} {m.lowerLipColor} {string.Join("", m.shimmers.Select(s => s ? 1 : 0))}");
            // A layer is written in one of three ways: "blank" for the shared blank sprite, its
            // name alone if the engine's sprite store holds it, otherwise name, size and a hash of
            // its pixels. The hash lets a painted layer match its restored copy, which need not be
            // the same object.
            foreach (var layer in (Sprite[])[m.leftEyeShadowSprite, m.rightEyeShadowSprite, m.leftEyeLinerSprite, m.rightEyeLinerSprite, m.leftBlushSprite, m.rightBlushSprite,
                         m.leftMascaraOpenSprite, m.leftMascaraClosedSprite, m.rightMascaraOpenSprite, m.rightMascaraClosedSprite])
                text.AppendLine(ReferenceEquals(layer, m.BlankSprite) ? "blank" : Engine.Sprites.Holds(layer) ? layer.Name : $"{layer.Name} {layer.Texture.Width}x{layer.Texture.Height} {Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(layer.Texture.Pixels))}");
            // Sorted by key, so that a different enumeration order after loading does not count as
            // a difference.
            text.AppendLine(string.Join(", ", GlobalVariables.ContestVotes(girl).OrderBy(v => v.Key, StringComparer.Ordinal)));
        }
        text.AppendLine(string.Join(", ", GlobalVariables.XpBuffer.OrderBy(v => v.Key, StringComparer.Ordinal)));
        return text.ToString();
    }
}
