/*
 * Writes the "game" object of the state dump from the static state of GlobalVariables,
 * SoundManager and TimerTick, then lets WriteContest add its part. WriteGame passes one
 * Utf8JsonWriter to the helpers in turn, so the order of the calls is the order of the output, and
 * each helper must close what it opens. Most property names come from nameof, so renaming a field
 * in the game also renames it in the dump and can break whatever compares dumps.
 */
using System.Text.Json;
using GlamDuel.Game.Audio;
using GlamDuel.Game.State;
using GlamDuel.Game.State.Timers;

namespace GlamDuel.Desktop.Scripting;

public static partial class StateDump
{
    /// <summary>The game's class-wide state under the names the game's code uses.</summary>
    static void WriteGame(Utf8JsonWriter json)
    {
        // Writes a named property, so the caller must have a JSON object open.
        json.WriteStartObject("game");
        json.WriteNumber(nameof(GlobalVariables.currentPlayerIndex), GlobalVariables.currentPlayerIndex);
        WriteArray(json, nameof(GlobalVariables.selectedCharacterIndex), GlobalVariables.selectedCharacterIndex);
        json.WriteStartArray(nameof(GlobalVariables.selectedCharacterName));
        foreach (var name in GlobalVariables.selectedCharacterName) json.WriteStringValue(name);
        json.WriteEndArray();
        json.WriteBoolean(nameof(GlobalVariables.readyToContest), GlobalVariables.readyToContest);
        json.WriteBoolean(nameof(GlobalVariables.ZoomedIn), GlobalVariables.ZoomedIn);
        json.WriteNumber(nameof(GlobalVariables.numberOfItemsUsed), GlobalVariables.numberOfItemsUsed);
        json.WriteNumber(nameof(GlobalVariables.experience), GlobalVariables.experience);
        json.WriteNumber(nameof(GlobalVariables.currentLvl), GlobalVariables.currentLvl);
        json.WriteNumber(nameof(GlobalVariables.currentLvlExpNeeded), GlobalVariables.currentLvlExpNeeded);
        json.WriteNumber(nameof(GlobalVariables.nextLvlExpNeeded), GlobalVariables.nextLvlExpNeeded);
        WriteCounts(json, "xpBuffer", GlobalVariables.XpBuffer);
        json.WriteStartArray("contestVotes");
        // The position in the array is the girl's index, 0 or 1; the null name is passed because
        // array elements have no names.
        for (var girl = 0; girl < 2; girl++) WriteCounts(json, null, GlobalVariables.ContestVotes(girl));
        json.WriteEndArray();
        json.WriteStartArray("outfits");
        // Outfits and hairs come from the same data in two passes, so the same position in both
        // arrays means the same girl.
        foreach (var outfit in GlobalVariables.mainCharacterDressUpData) WriteOutfit(json, outfit);
        json.WriteEndArray();
        json.WriteStartArray("hairs");
        foreach (var outfit in GlobalVariables.mainCharacterDressUpData) WriteHair(json, outfit);
        json.WriteEndArray();
        json.WriteStartArray("makeUps");
        foreach (var makeUp in GlobalVariables.mainCharacterMakeUpData) WriteMakeUp(json, makeUp);
        json.WriteEndArray();
        json.WriteNumber(nameof(SoundManager.musicOn), SoundManager.musicOn);
        json.WriteNumber(nameof(SoundManager.soundOn), SoundManager.soundOn);
        json.WriteNumber(nameof(TimerTick.timerScene), TimerTick.timerScene);
        // Has to come before the end of the object below, as it adds a property to it.
        WriteContest(json);
        json.WriteEndObject();
    }

    static void WriteArray(Utf8JsonWriter json, string name, int[] values)
    {
        json.WriteStartArray(name);
        foreach (var v in values) json.WriteNumberValue(v);
        json.WriteEndArray();
    }

    /// <summary>A count per key, keys in ordinal order; a null name writes an array element.</summary>
    static void WriteCounts(Utf8JsonWriter json, string? name, IReadOnlyDictionary<string, int> counts)
    {
        // The writer by default refuses a property name directly inside an array, hence the two
        // forms.
        if (name is null) json.WriteStartObject();
        else json.WriteStartObject(name);
        // A dictionary promises no order of its keys. Sorting them makes the same counts give the
        // same text, so two dumps can be compared, and ordinal order does not depend on the
        // machine's language.
        var keys = new List<string>(counts.Keys);
        keys.Sort(StringComparer.Ordinal);
        foreach (var key in keys) json.WriteNumber(key, counts[key]);
        json.WriteEndObject();
    }

    /// <summary>The thumbnail art of each of a girl's fifteen slots, null for an empty one.</summary>
    static void WriteOutfit(Utf8JsonWriter json, CharacterDressUpData? outfit)
    {
        // A girl without data gives an empty array instead of being left out, so the girls after
        // her keep their positions.
        json.WriteStartArray();
        if (outfit is not null)
            foreach (var item in outfit.Slots())
            {
                // Null stands for an empty slot and also for an item without a thumbnail; writing
                // it keeps each later item at its slot's position.
                if (item?.thumbnail is { } thumbnail) json.WriteStringValue(thumbnail.Name);
                else json.WriteNullValue();
            }
        json.WriteEndArray();
    }

    /// <summary>How a girl wears her hair: its length and cut, and its colour ("RRGGBBAA", or null for the style's own).</summary>
    static void WriteHair(Utf8JsonWriter json, CharacterDressUpData? outfit)
    {
        if (outfit is null)
        {
            // The null holds the girl's place in the array.
            json.WriteNullValue();
            return;
        }
        json.WriteStartObject();
        json.WriteNumber(nameof(outfit.hairLenghtIndex), outfit.hairLenghtIndex);
        json.WriteNumber(nameof(outfit.hairStructureIndex), outfit.hairStructureIndex);
        // Written without the leading '#' that the makeup colours get, so the two cannot be
        // compared as plain text.
        if (outfit.hairColor is { } colour) json.WriteString(nameof(outfit.hairColor), colour.ToHtmlRgba());
        else json.WriteNull(nameof(outfit.hairColor));
        json.WriteEndObject();
    }

    /// <summary>A girl's makeup: her colours, how many pixels of each painted layer carry paint, and her shimmer flags.</summary>
    static void WriteMakeUp(Utf8JsonWriter json, CharacterMakeUpData? makeUp)
    {
        // As with hair, a girl without makeup data still takes up one element.
        if (makeUp is null)
        {
            json.WriteNullValue();
            return;
        }
        json.WriteStartObject();
        json.WriteString(nameof(makeUp.eyeColor), "#" + makeUp.eyeColor.ToHtmlRgba());
        json.WriteString(nameof(makeUp.upperLipColor), "#" + makeUp.upperLipColor.ToHtmlRgba());
        json.WriteString(nameof(makeUp.lowerLipColor), "#" + makeUp.lowerLipColor.ToHtmlRgba());
        json.WriteString(nameof(makeUp.leftMascaraColor), "#" + makeUp.leftMascaraColor.ToHtmlRgba());
        json.WriteString(nameof(makeUp.rightMascaraColor), "#" + makeUp.rightMascaraColor.ToHtmlRgba());
        // Counts show how much of a layer is painted, not where or in what colour: the same number
        // of painted pixels elsewhere gives the same dump.
        json.WriteStartObject("paintedPixels");
        json.WriteNumber(nameof(makeUp.leftEyeShadowSprite), PaintedPixels(makeUp.leftEyeShadowSprite));
        json.WriteNumber(nameof(makeUp.rightEyeShadowSprite), PaintedPixels(makeUp.rightEyeShadowSprite));
        json.WriteNumber(nameof(makeUp.leftEyeLinerSprite), PaintedPixels(makeUp.leftEyeLinerSprite));
        json.WriteNumber(nameof(makeUp.rightEyeLinerSprite), PaintedPixels(makeUp.rightEyeLinerSprite));
        json.WriteNumber(nameof(makeUp.leftBlushSprite), PaintedPixels(makeUp.leftBlushSprite));
        json.WriteNumber(nameof(makeUp.rightBlushSprite), PaintedPixels(makeUp.rightBlushSprite));
        json.WriteEndObject();
        json.WriteStartArray(nameof(makeUp.shimmers));
        // Flags are written in the order they are stored, so a flag is known by its position
        // alone.
        foreach (var on in makeUp.shimmers) json.WriteBooleanValue(on);
        json.WriteEndArray();
        json.WriteEndObject();
    }

    /// <summary>The pixels of a painted layer's picture that are not fully transparent.</summary>
    static int PaintedPixels(GlamDuel.Platform.Rendering.Sprite sprite)
    {
        var texture = sprite.Texture;
        // Drawn art lives on the GPU alone: it has no painted pixels to count.
        if (!texture.HasPixels) return 0;
        // Read only after the HasPixels check above, which has already returned 0 for art without
        // pixels in memory.
        var pixels = texture.Pixels;
        var count = 0;
        // A sprite may cover just a part of its texture, so counting starts at its own corner;
        // fractions of a pixel are cut off.
        var x0 = (int)sprite.Rect.X;
        var y0 = (int)sprite.Rect.Y;
        // The area is clipped where it runs past the texture's width or height, but not at its
        // start, so the rect must begin at 0 or more. Each pixel takes four bytes with alpha last:
        // in a texture 4 wide, pixel (1, 2) has its alpha at (2 * 4 + 1) * 4 + 3 = 39. Any alpha
        // above 0 counts, however faint.
        for (var y = y0; y < y0 + (int)sprite.Rect.Height && y < texture.Height; y++)
            for (var x = x0; x < x0 + (int)sprite.Rect.Width && x < texture.Width; x++)
                if (pixels[(y * texture.Width + x) * 4 + 3] != 0) count++;
        return count;
    }
}
