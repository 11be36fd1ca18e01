/*
 * Turns one girl's outfit and makeup into flat key and value pairs and back. The two writers only
 * add entries to the dictionary that Write later hands to the store in one go, while the two
 * readers build fresh records for TryRead straight from the store. Both sides build their keys
 * with Key from a record prefix, the girl's index and a field name, so a name has to match on both
 * sides. A missing or unusable value costs just that field: it falls back to an empty slot, a
 * default colour or a clear layer, and reading goes on.
 */
using System.Globalization;
using GlamDuel.Platform.Assets;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;
using GlamDuel.Platform.Storage;

namespace GlamDuel.Game.State.Saves;

/// <summary>A girl's outfit and makeup records, field by field.</summary>
public static partial class SavedMakeover
{
    /// <summary>
    /// These prefixes are part of the saved keys, as in "outfit.1.dressItem"; with another text
    /// here, values already saved would no longer be found.
    /// </summary>
    const string Outfit = "outfit";
    const string MakeUp = "makeUp";

    /// <summary>
    /// Relies on Slots() and SlotNames having the same order, because index i picks the record from
    /// one and its key from the other.
    /// </summary>
    static void WriteOutfit(Dictionary<string, SettingValue> values, int girl, CharacterDressUpData outfit, ResourceStore resources)
    {
        var slots = outfit.Slots();
        for (var i = 0; i < slots.Length; i++)
        {
            // An empty slot writes no key; ReplaceAll drops what the store held before, so the
            // missing key reads back as an empty slot.
            if (slots[i] is not { } record) continue;
            if (CatalogueNames.NameOf(resources, record) is { } name) values[Key(Outfit, girl, CharacterDressUpData.SlotNames[i])] = SettingValue.Of(name);
            else DebugLog.Warning($"Girl {girl}'s {CharacterDressUpData.SlotNames[i]} is in no catalogue list; it is not kept.");
        }
        // The keys come from nameof, so renaming one of these fields also renames its key, and
        // values saved under the old name are passed over.
        values[Key(Outfit, girl, nameof(outfit.hairLenghtIndex))] = SettingValue.Of(outfit.hairLenghtIndex);
        values[Key(Outfit, girl, nameof(outfit.hairStructureIndex))] = SettingValue.Of(outfit.hairStructureIndex);
        // No hair colour means no key, which ReadColor gives back as null.
        if (outfit.hairColor is { } hair) values[Key(Outfit, girl, nameof(outfit.hairColor))] = SettingValue.Of(ColorText(hair));
    }

    /// <summary>
    /// Starts from an empty outfit and fills the slots whose key exists, so a slot without a key
    /// needs no handling of its own.
    /// </summary>
    static CharacterDressUpData ReadOutfit(SettingsStore store, int girl, ResourceStore resources)
    {
        var outfit = new CharacterDressUpData();
        foreach (var slot in CharacterDressUpData.SlotNames)
        {
            var key = Key(Outfit, girl, slot);
            if (!store.HasKey(key)) continue;
            var name = store.GetString(key);
            // The kind of slot decides which catalogue lookup resolves the name; the cast gives
            // both branches one type.
            var record = CharacterDressUpData.IsSpriteSlot(slot) ? (DressUpItem?)CatalogueNames.SpriteRecord(resources, name) : CatalogueNames.TemplateRecord(resources, name);
            if (!outfit.SetSlot(slot, record)) DebugLog.Warning($"The saved \"{key}\" = \"{name}\" is not in the catalogue; the slot stays empty.");
        }
        // Negative indices are raised to 0, so -3 becomes 0; no upper limit is applied here.
        outfit.hairLenghtIndex = Math.Max(0, store.GetInt(Key(Outfit, girl, nameof(outfit.hairLenghtIndex))));
        outfit.hairStructureIndex = Math.Max(0, store.GetInt(Key(Outfit, girl, nameof(outfit.hairStructureIndex))));
        outfit.hairColor = ReadColor(store, Key(Outfit, girl, nameof(outfit.hairColor)));
        return outfit;
    }

    /// <summary>
    /// Colours and layers go through the name and value lists below, and a clear layer is written
    /// too, as its short "blank" text.
    /// </summary>
    static void WriteMakeUp(Dictionary<string, SettingValue> values, int girl, CharacterMakeUpData m, SpriteLibrary sprites)
    {
        foreach (var (field, colour) in Colours(m)) values[Key(MakeUp, girl, field)] = SettingValue.Of(ColorText(colour));
        foreach (var (field, layer) in Layers(m)) values[Key(MakeUp, girl, field)] = SettingValue.Of(SavedLayer.Write(layer, m, sprites));
        // The flags become one character each in array order: true, false, true is saved as "101".
        var shimmers = new char[m.shimmers.Length];
        for (var i = 0; i < shimmers.Length; i++) shimmers[i] = m.shimmers[i] ? '1' : '0';
        values[Key(MakeUp, girl, nameof(m.shimmers))] = SettingValue.Of(new string(shimmers));
    }

    /// <summary>
    /// Fills a new record, whose own initial colours stay wherever ReadColor returns null.
    /// </summary>
    static CharacterMakeUpData ReadMakeUp(SettingsStore store, int girl, SpriteLibrary sprites)
    {
        var m = new CharacterMakeUpData();
        m.eyeColor = ReadColor(store, Key(MakeUp, girl, nameof(m.eyeColor))) ?? m.eyeColor;
        m.leftMascaraColor = ReadColor(store, Key(MakeUp, girl, nameof(m.leftMascaraColor))) ?? m.leftMascaraColor;
        m.rightMascaraColor = ReadColor(store, Key(MakeUp, girl, nameof(m.rightMascaraColor))) ?? m.rightMascaraColor;
        m.upperLipColor = ReadColor(store, Key(MakeUp, girl, nameof(m.upperLipColor))) ?? m.upperLipColor;
        m.lowerLipColor = ReadColor(store, Key(MakeUp, girl, nameof(m.lowerLipColor))) ?? m.lowerLipColor;
        // Falls back to the blank sprite of this very record, because SavedLayer.Write recognises
        // a clear layer by reference to it.
        Sprite Layer(string field)
        {
            var key = Key(MakeUp, girl, field);
            return store.HasKey(key) ? SavedLayer.Read(key, store.GetString(key), m, sprites) : m.BlankSprite;
        }
        m.leftEyeShadowSprite = Layer(nameof(m.leftEyeShadowSprite));
        m.rightEyeShadowSprite = Layer(nameof(m.rightEyeShadowSprite));
        m.leftEyeLinerSprite = Layer(nameof(m.leftEyeLinerSprite));
        m.rightEyeLinerSprite = Layer(nameof(m.rightEyeLinerSprite));
        m.leftBlushSprite = Layer(nameof(m.leftBlushSprite));
        m.rightBlushSprite = Layer(nameof(m.rightBlushSprite));
        m.leftMascaraOpenSprite = Layer(nameof(m.leftMascaraOpenSprite));
        m.leftMascaraClosedSprite = Layer(nameof(m.leftMascaraClosedSprite));
        m.rightMascaraOpenSprite = Layer(nameof(m.rightMascaraOpenSprite));
        m.rightMascaraClosedSprite = Layer(nameof(m.rightMascaraClosedSprite));
        var shimmers = store.GetString(Key(MakeUp, girl, nameof(m.shimmers)));
        // Stops at the shorter of the two: a short text leaves the remaining flags as the new
        // record set them, and surplus characters are ignored. Any character but '1' reads as
        // false.
        for (var i = 0; i < m.shimmers.Length && i < shimmers.Length; i++) m.shimmers[i] = shimmers[i] == '1';
        return m;
    }

    /// <summary>
    /// Pairs each colour with the name used in its key; a colour added here also needs its line in
    /// ReadMakeUp, or it is saved and not restored.
    /// </summary>
    static (string, Color)[] Colours(CharacterMakeUpData m) =>
    [
        (nameof(m.eyeColor), m.eyeColor), (nameof(m.leftMascaraColor), m.leftMascaraColor), (nameof(m.rightMascaraColor), m.rightMascaraColor),
        (nameof(m.upperLipColor), m.upperLipColor), (nameof(m.lowerLipColor), m.lowerLipColor),
    ];

    /// <summary>
    /// The same pairing for the painted layers, matched by the Layer calls in ReadMakeUp.
    /// </summary>
    static (string, Sprite)[] Layers(CharacterMakeUpData m) =>
    [
        (nameof(m.leftEyeShadowSprite), m.leftEyeShadowSprite), (nameof(m.rightEyeShadowSprite), m.rightEyeShadowSprite),
        (nameof(m.leftEyeLinerSprite), m.leftEyeLinerSprite), (nameof(m.rightEyeLinerSprite), m.rightEyeLinerSprite),
        (nameof(m.leftBlushSprite), m.leftBlushSprite), (nameof(m.rightBlushSprite), m.rightBlushSprite),
        (nameof(m.leftMascaraOpenSprite), m.leftMascaraOpenSprite), (nameof(m.leftMascaraClosedSprite), m.leftMascaraClosedSprite),
        (nameof(m.rightMascaraOpenSprite), m.rightMascaraOpenSprite), (nameof(m.rightMascaraClosedSprite), m.rightMascaraClosedSprite),
    ];

    /// <summary>A colour as its four channels, exactly ("0 0.5 1 1"): tints taken from the rig are not whole steps of 1/255.</summary>
    static string ColorText(Color c) => string.Join(' ', c.R.ToString("R", CultureInfo.InvariantCulture), c.G.ToString("R", CultureInfo.InvariantCulture),
        c.B.ToString("R", CultureInfo.InvariantCulture), c.A.ToString("R", CultureInfo.InvariantCulture));

    /// <summary>The colour under <paramref name="key"/>; null when there is none, or, with a log line, when it is not four numbers.</summary>
    static Color? ReadColor(SettingsStore store, string key)
    {
        // An absent key is normal and returns null without a log line; only a malformed text is
        // reported.
        if (!store.HasKey(key)) return null;
        var parts = store.GetString(key).Split(' ');
        var channels = new float[4];
        var ok = parts.Length == 4;
        // Stops at the first bad channel. The finite check is needed because TryParse accepts
        // "NaN" and infinity; values outside 0 to 1 pass unchanged.
        for (var i = 0; ok && i < 4; i++)
            ok = float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out channels[i]) && float.IsFinite(channels[i]);
        if (ok) return new Color(channels[0], channels[1], channels[2], channels[3]);
        DebugLog.Warning($"The saved \"{key}\" is not a colour; it takes its default.");
        return null;
    }
}
