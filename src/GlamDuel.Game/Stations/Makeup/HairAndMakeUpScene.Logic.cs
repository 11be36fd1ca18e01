using GlamDuel.Game.Stations.Common;
using GlamDuel.Platform;

namespace GlamDuel.Game.Stations.Makeup;

public static partial class HairAndMakeUpScene
{
    /// <summary>The girl's voice lines and their words.</summary>
    public static readonly (string Name, string Words)[] SentenceLines =
    [
        (MakeUpLogic.GreetingSentence, "Time to enhance my natural beauty!"),
        (MakeUpLogic.EyeShadowSentence, "Let's put some colour on my eyelids!"),
        (MakeUpLogic.EyeLinerSentence, "Eyeliner should make my eyes pop!"),
        (MakeUpLogic.EyesDoneSentence, "Now the eye make-up is complete!"),
        (MakeUpLogic.LipstickSentence, "What a beautiful lipstick colour!"),
        (MakeUpLogic.EyeColourSentence, "Wow, such mesmerising eyes!"),
        (MakeUpLogic.HairSentence, "My hair looks amazing!"),
    ];

    /// <summary>
    /// The makeup's half of the scene: the targets on the face, the voice lines, the makeup logic on
    /// "Canvas" with its palettes and shapes (the blush's and the eyeliner's shape is also its lock mask; the eyeshadow keeps to the lid under the brow), and the hand tutorial over everything but the pop-ups.
    /// </summary>
    static partial void AddMakeUpLogic(SceneObject canvas)
    {
        var targets = MakeUpTargets.Build();
        var shapes = MakeUpShapes.Current;
        canvas.AddComponent(new MakeUpLogic
        {
            instanceHolder = canvas.Find(ToolBuilder.DragHolderName + "/" + ItemDragHandeler.InstanceHolderName)!,
            eyeShadowPatternBaseTex = shapes.EyeShadow,
            blushPatternBaseTex = shapes.Blush,
            eyeShadowLockMask = shapes.EyeShadowMask,
            blushLockMask = shapes.Blush,
            eyeBallsColorPalette = MakeUpPalettes.Load(MakeUpPalettes.EyeBalls),
            eyeShadowColorPalette = MakeUpPalettes.Load(MakeUpPalettes.EyeShadow),
            eyeLinerColorPalette = MakeUpPalettes.Load(MakeUpPalettes.EyeLiner),
            mascaraColorPalette = MakeUpPalettes.Load(MakeUpPalettes.Mascara),
            blushColorPalette = MakeUpPalettes.Load(MakeUpPalettes.Blush),
            lipstickColorPalette = MakeUpPalettes.Load(MakeUpPalettes.Lipstick),
            soundsHolder = Sentences.Build(SentenceLines),
            subtitle = canvas.Find("HairAndMakeUp/SubtitleHolder")?.GetComponent<SubtitleBubble>(),
        });
        var tutorial = HandTutorial.Build(canvas, TutorialStops(canvas, targets), TutorialSteps);
        tutorial.Object.Parent?.Transform.SetAsLastSibling();
    }

    /// <summary>
    /// The first steps' lessons: tap the eye-colour button (0), tap a colour (1), tap the next arrow (2),
    /// then drag the eyeshadow brush onto the eye (3).
    /// </summary>
    static readonly HandTutorial.Step[] TutorialSteps =
    [
        new(HandTutorial.Move.Tap, 0),
        new(HandTutorial.Move.Tap, 1),
        new(HandTutorial.Move.Tap, 2),
        new(HandTutorial.Move.Drag, 3, 4),
    ];

    static List<SceneObject> TutorialStops(SceneObject canvas, SceneObject targets)
    {
        const string InCanvas = "Canvas/";
        var eyeColours = canvas.Find(ListsPath[InCanvas.Length..] + "/EyeColorsHolder/" + ListName)!;
        // The hand points up from under the button and the colour, so the child sees what it shows her, and carries the brush itself to her eye.
        return
        [
            HandTutorial.PointUnder(canvas.Find(StepPath(0)[InCanvas.Length..] + "/" + ListButtonName)!),
            HandTutorial.PointUnder(eyeColours.Transform.ChildCount > 0 ? eyeColours.Child(0) : eyeColours),
            canvas.Find("ButtonsHolder/" + SubSceneStates.NextArrowName)!,
            canvas.Find(ToolPath(1, "EyeShadowHolder")[InCanvas.Length..] + "/" + ToolBuilder.PictureName)!,
            targets.Find(MakeUpTargets.TutorialEyeName)!,
        ];
    }
}
