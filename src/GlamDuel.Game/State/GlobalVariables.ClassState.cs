namespace GlamDuel.Game.State;

public sealed partial class GlobalVariables
{
    /// <summary>Puts every class-wide field back to the value the program starts with (a fresh run, for tests and QA scripts).</summary>
    internal static void ResetClassState()
    {
        currentPlayerIndex = 0;
        selectedCharacterIndex = [0, 0];
        selectedCharacterName = ["First", "Second"];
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
