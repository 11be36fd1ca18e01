namespace GlamDuel.Game.State;

public sealed partial class GlobalVariables
{
    /// <summary>A girl's name before the home screen gives her one.</summary>
    static string DefaultName(int girl) => girl == 0 ? "First" : "Second";

    /// <summary>Puts every class-wide field back to the value the program starts with (a fresh run, for tests and QA scripts).</summary>
    internal static void ResetClassState()
    {
        currentPlayerIndex = 0;
        selectedCharacterIndex = [0, 0];
        selectedCharacterName = [DefaultName(0), DefaultName(1)];
        readyToContest = false;
        ZoomedIn = false;
        mainCharacterDressUpData = new CharacterDressUpData[2];
        mainCharacterMakeUpData = new CharacterMakeUpData[2];
        numberOfItemsUsed = 0;
        expLockedItems = [];
        contestVotesBufffers = new Dictionary<string, int>[2];
        videoUnlockedItemsSaveString = "";
        instance = null;
        experience = 0;
        currentLvl = 1;
        nextLvlExpNeeded = 0;
        currentLvlExpNeeded = 0;
        xpBuffer.Clear();
        ResumeScene = null;
    }
}
