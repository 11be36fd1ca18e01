using GlamDuel.Game.Character.Rig;
using GlamDuel.Platform.Animation;

namespace GlamDuel.Game.Character;

/// <summary>
/// The girl's animation controller: the body on layer 0 (idle, the wardrobe's idle, the arrival),
/// blinking on layer 1, the hands on layer 2 (holding a bag), reactions on layer 3 (a happy hop when
/// something goes on) and breathing on layer 4. Layers 2 and 3 rest in an empty "New State".
/// </summary>
public static partial class CharacterAnimations
{
    public const string Idle = "CharacterIdle";
    public const string IdleDressUp = "CharacterIdleDressUp";
    public const string Arriving = "CharacterArriving";
    public const string BagHolding = "CharacterBagHolding";
    public const string Happy = "CharacterHappy";
    public const string Blinking = "Blinking";
    public const string Breathing = "Breathing";
    public const string NewState = "New State";

    public static AnimatorDefinition Definition { get; } = Build();

    static AnimatorDefinition Build()
    {
        var d = new AnimatorDefinitionBuilder("Character");
        var body = d.Layer("Body").State(Idle, IdleClip()).State(IdleDressUp, IdleDressUpClip()).State(Arriving, ArrivingClip());
        body.Transition(Arriving, Idle).AtExitTime(1f).Blend(0.25f);
        d.Layer("Eyes").State(Blinking, BlinkClip());
        d.Layer("Hands").State(NewState).State(BagHolding, BagHoldingClip());
        var reactions = d.Layer("Reactions").State(NewState).State(Happy, HappyClip());
        reactions.Transition(Happy, NewState).AtExitTime(1f);
        d.Layer("Breathing").State(Breathing, BreathingClip());
        return d.Build();
    }

    /// <summary>The path of a bone from the controller's object ("BonesHolder/B_Hip/...").</summary>
    internal static string BonePath(string bone)
    {
        var chain = new List<string>();
        for (string? b = bone; b is not null; b = ParentOf(b)) chain.Add(b);
        chain.Reverse();
        return "BonesHolder/" + string.Join('/', chain);
    }

    static string? ParentOf(string bone)
    {
        foreach (var b in RigBones.All)
            if (b.Name == bone) return b.Parent;
        throw new ArgumentException($"The rig has no bone '{bone}'.", nameof(bone));
    }

    static string EyePart(string side, string part) =>
        BonePath(RigBones.Head) + "/FaceSprites/EyesHolder/EyeHolder" + side + "/" + part + side;
}
