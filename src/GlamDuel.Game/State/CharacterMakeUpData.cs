using System.Numerics;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.State;

/// <summary>
/// A girl's makeup: colours, painted layers and the six shimmer flags. The initial colours double
/// as "not chosen" marks for the contest (blue eyes, red lips).
/// </summary>
public sealed class CharacterMakeUpData
{
    public const int BlankSize = 128;

    public Color eyeColor = new(0f, 0f, 1f, 1f);
    public Sprite leftEyeShadowSprite;
    public Sprite rightEyeShadowSprite;
    public Sprite leftEyeLinerSprite;
    public Sprite rightEyeLinerSprite;
    public Sprite leftBlushSprite;
    public Sprite rightBlushSprite;
    public Sprite leftMascaraOpenSprite;
    public Sprite leftMascaraClosedSprite;
    public Sprite rightMascaraOpenSprite;
    public Sprite rightMascaraClosedSprite;
    public Color leftMascaraColor = new(0f, 0f, 0f, 1f);
    public Color rightMascaraColor = new(0f, 0f, 0f, 1f);
    public Color upperLipColor = new(1f, 0f, 0f, 1f);
    public Color lowerLipColor = new(1f, 0f, 0f, 1f);
    public bool[] shimmers = new bool[6];

    public CharacterMakeUpData()
    {
        var blank = CreateBlankSprite();
        leftEyeShadowSprite = rightEyeShadowSprite = blank;
        leftEyeLinerSprite = rightEyeLinerSprite = blank;
        leftBlushSprite = rightBlushSprite = blank;
        leftMascaraOpenSprite = leftMascaraClosedSprite = blank;
        rightMascaraOpenSprite = rightMascaraClosedSprite = blank;
    }

    /// <summary>The record's blank layer: one transparent-white 128 x 128 picture with nearest filtering, pivot at the centre.</summary>
    public Sprite BlankSprite { get; private set; } = null!;

    Sprite CreateBlankSprite()
    {
        var texture = new Texture(BlankSize, BlankSize, mipChain: false, name: "MakeUpBlank") { Filter = FilterMode.Point };
        texture.Fill(new Color(1f, 1f, 1f, 0f));
        texture.Apply();
        BlankSprite = Sprite.Create(texture, new Vector2(0.5f, 0.5f), 100f, "MakeUpBlank");
        return BlankSprite;
    }
}
