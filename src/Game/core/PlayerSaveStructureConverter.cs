/*
 * Turns the JSON text of an old progress record into plain objects without giving up over single
 * odd members. TryRead parses the text, checks that the root is an object and fills a
 * SecureVariable through small typed readers. These find their members through Member and fall
 * back to an empty value when one is missing or of another JSON kind. Malformed text or a root
 * that is no object makes the whole read return false. No state is kept between calls.
 */
using System.Text.Json;

namespace Hollowtown.Game.Core;

/// <summary>Reads the plain numbers of records written before version 21 boxed them.</summary>
public static class PlayerSaveStructureConverter
{
    /// <summary>
    /// Reads the older shape member by member: a member of another shape is skipped and keeps its
    /// empty value, so a version-20 text still gives its plain members.
    /// </summary>
    public static bool TryRead(string jsonSave, out SecureVariable older)
    {
        // Assigned before the parse so that the false exits also hand back a non-null object with
        // empty values.
        older = new SecureVariable();
        try
        {
            // The elements read below are views into this document and end with it, so values are
            // copied out before the method returns.
            using var document = JsonDocument.Parse(jsonSave);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                return false;
            older = new SecureVariable
            {
                ptPoints = Float(root, "ptPoints"),
                lastCheckRtp = Int64(root, "lastCheckRtp"),
                currencyBasic = Int32(root, "currencyBasic"),
                currencyPremium = Int32(root, "currencyPremium"),
                dailyRewardsLevelScaling = Int32(root, "dailyRewardsLevelScaling"),
                dailyRewardProgress = Int32(root, "dailyRewardProgress"),
                CategoryInTraining = Int32(root, "CategoryInTraining"),
                TrainingLevels = Bytes(root, "TrainingLevels") ?? [0, 0, 0],
                unlockedItems = Weapons(root),
                skills = Skills(root),
            };
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>
    /// The kind check comes first because TryGetProperty throws on an element that is not an
    /// object.
    /// </summary>
    private static JsonElement? Member(JsonElement owner, string name) =>
        owner.ValueKind == JsonValueKind.Object && owner.TryGetProperty(name, out var member) ? member : null;

    /// <summary>
    /// TryGetInt32 refuses fractions and numbers out of range, so 12 gives 12, while 1.5,
    /// 3000000000 and a boxed object give 0.
    /// </summary>
    private static int Int32(JsonElement owner, string name) =>
        Member(owner, name) is { ValueKind: JsonValueKind.Number } e && e.TryGetInt32(out var value) ? value : 0;

    private static long Int64(JsonElement owner, string name) =>
        Member(owner, name) is { ValueKind: JsonValueKind.Number } e && e.TryGetInt64(out var value) ? value : 0;

    /// <summary>
    /// An oversized number such as 1e40 can parse as infinity, which the finite check turns into 0.
    /// </summary>
    private static float Float(JsonElement owner, string name) =>
        Member(owner, name) is { ValueKind: JsonValueKind.Number } e && e.TryGetSingle(out var value) && float.IsFinite(value) ? value : 0;

    /// <summary>
    /// An entry that is no byte becomes 0 instead of being dropped, because its position is the
    /// training category: [3, 300, "x"] gives [3, 0, 0]. The length is kept as found, and null lets
    /// TryRead put in three zeros.
    /// </summary>
    private static byte[]? Bytes(JsonElement owner, string name) =>
        Member(owner, name) is { ValueKind: JsonValueKind.Array } array
            ? [.. array.EnumerateArray().Select(e => e.ValueKind == JsonValueKind.Number && e.TryGetByte(out var b) ? b : (byte)0)]
            : null;

    /// <summary>
    /// Entries that are not objects are left out, so the list can be shorter than the array. The
    /// spread runs the query at once, while the document is still open.
    /// </summary>
    private static List<SecureVariable.UnlockedWeaponSaveConvertStruct> Weapons(JsonElement root) =>
        Member(root, "unlockedItems") is { ValueKind: JsonValueKind.Array } array
            ? [.. array.EnumerateArray().Where(e => e.ValueKind == JsonValueKind.Object).Select(e => new SecureVariable.UnlockedWeaponSaveConvertStruct
            {
                id = Int32(e, "id"),
                exp = Int32(e, "exp"),
                rank = Int32(e, "rank"),
                lvl = Int32(e, "lvl"),
                ammo = Int32(e, "ammo"),
            })]
            : [];

    private static SecureVariable.PlayerSkillsConvertStruct Skills(JsonElement root) =>
        Member(root, "skills") is { ValueKind: JsonValueKind.Object } skills
            ? new SecureVariable.PlayerSkillsConvertStruct
            {
                maxHp = Int32(skills, "maxHp"),
                hpRegen = Int32(skills, "hpRegen"),
                movementSpeed = Int32(skills, "movementSpeed"),
                availablePoints = Int32(skills, "availablePoints"),
            }
            : new SecureVariable.PlayerSkillsConvertStruct();

    /// <summary>The members that records of version 20 and older kept as plain numbers.</summary>
    public sealed class SecureVariable
    {
        public float ptPoints;
        public long lastCheckRtp;
        public int currencyBasic;
        public int currencyPremium;
        public int dailyRewardsLevelScaling;
        public int dailyRewardProgress;
        public int CategoryInTraining;
        public byte[] TrainingLevels = [0, 0, 0];
        public List<UnlockedWeaponSaveConvertStruct> unlockedItems = [];
        public PlayerSkillsConvertStruct skills = new();

        public sealed class UnlockedWeaponSaveConvertStruct
        {
            public int id;
            public int exp;
            public int rank;
            public int lvl;
            public int ammo;
        }

        public sealed class PlayerSkillsConvertStruct
        {
            public int maxHp;
            public int hpRegen;
            public int movementSpeed;
            public int availablePoints;
        }
    }
}
