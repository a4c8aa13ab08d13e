/*
 * Validates the game's content through a table of readers, each pairing the files it covers with
 * an action that loads them. Check without a path runs the whole table in order, while Check with
 * a path runs the first entry that lists that file. Loading reports bad content by throwing;
 * Reader catches the expected exceptions and adds their text, line by line, to a shared list of
 * problems. Describe turns such a list into one message.
 */
using System.Text.Json;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.DevTools;
using Hollowtown.Game.Items;
using Hollowtown.Game.Items.Outfits;
using Hollowtown.Game.Items.Skins;
using Hollowtown.Game.Items.Training;
using Hollowtown.Game.Multiplayer.Chat;
using Hollowtown.Game.Online;
using Hollowtown.Game.Online.Rating;
using Hollowtown.Game.Progression;
using Hollowtown.Game.Progression.Quests.Content;
using Hollowtown.Game.Scenes.Layout;
using Hollowtown.Game.Shop;
using Hollowtown.Game.UI;
using Hollowtown.Game.UI.Menu;
using Hollowtown.Game.UI.Palette;
using Hollowtown.Game.World.Enemies;
using Hollowtown.Services.Adverts;
using Hollowtown.Services.Backend.Service;
using Hollowtown.Services.Backend.Service.Rules;
using Hollowtown.Services.Store;

namespace Hollowtown.Game;

/// <summary>
/// Every file under content/ read and checked once, before the first scene: the catalogues the game keeps stay
/// loaded, and the problems of all files are collected, each naming its file and member, so bad content stops the
/// start with one message instead of failing later in the middle of a scene.
/// </summary>
public static class GameContent
{
    /// <summary>The folder of the backend's own content: its rules, store catalogue and advert settings.</summary>
    public const string BackendFolder = "backend";

    private const string Backend = BackendFolder + "/";
    /// <summary>
    /// Describe puts this line on top, and Reader.Add drops any line equal to it, so a message that
    /// already carries the heading does not bring it into the list as a problem.
    /// </summary>
    private const string Heading = "Content is invalid:";

    /// <summary>
    /// Each file the game reads needs an entry here, or Check with its path reports it as unread.
    /// The file lists are functions, so they are worked out when asked for, and some depend on
    /// content that may itself fail. Entries that discard a property's value read it just to make
    /// the catalogue load. Table order is also the order in which problems are reported.
    /// </summary>
    private static readonly Reader[] readers =
    [
        new(() => [ApplicationSettingsData.ContentFile], () => ApplicationSettingsContent.Load()),
        new(() => [RatingSettingsData.ContentFile], () => RatingSettingsContent.Load()),
        new(() => [AudioSettings.ContentFile], () => _ = AudioContent.Settings),
        new(() => [ClimateSettings.ContentFile], () => _ = ClimateContent.Settings),
        new(() => [SaveFileSettings.FilePath], () => ContentLoader.ThrowIfAny(PlayerSaveToFileController.CheckContent())),
        new(() => [ColorPalette.File], () => _ = ColorPalette.Shared),
        new(LocalizationContent.Files, () => _ = LocalizationContent.Settings),
        new(() => [MapThumbnailCatalogue.File], () => MapThumbnailCatalogue.Load()),
        new(() => [ItemCatalogues.WeaponsFile, ItemCatalogues.PiecesFile], () => _ = LootTemplates.Pieces),
        new(() => [OutfitsList.File], () => OutfitsList.Load()),
        new(() => [WeaponSkinsCatalogue.File], () => WeaponSkinsCatalogue.Load()),
        new(() => [WeaponTrainingTables.File], () => WeaponTrainingTables.Load()),
        new(() => [EnemyCatalogue.EnemiesFile], () => _ = EnemyCatalogue.Shared),
        new(() => [DistrictEnemies.SpawnersFile], () => _ = DistrictEnemies.Areas),
        new(() => [QuestCatalogue.QuestsFile], () => _ = QuestCatalogue.Story),
        new(() => [QuestZones.FileOf(GameMap)], () => QuestZones.Load(GameMap, QuestCatalogue.Story)),
        new(() => [BuffsSettings.ContentFile], () => BuffsSettings.Load()),
        new(() => [PlayerBonusesDataList.ContentFile], () => _ = BonusesContent.Catalogue),
        new(() => [DailyRewardConfiguration.ContentFile], () => _ = DailyRewardsContent.Configuration),
        new(() => [PlayerStatUpgradeStrategy.ContentFile], () => _ = PlayerStatsContent.Strategy),
        new(() => [LevelUpRewardContent.ContentFile], () => _ = LevelUpRewardContent.Reward),
        new(() => [LevelCurveFile], CheckDefaultLevelCurve),
        new(() => [ShopCatalogue.File], () => _ = ShopCatalogue.Shared),
        new(() => [ChatChannelsData.ContentFile], () => ChatContent.LoadChannels()),
        new(() => [QuickChatData.ContentFile], () => ChatContent.LoadQuickChat()),
        new(MapFiles, LoadMaps),
        new(() => [ProgressPresetsData.ContentFile], CheckProgressPresets),
        new(() => [PlayerProgressionCurveAsset.ContentFile], () => PlayerProgressionCurveAsset.Load().Refresh()),
        new(() => [Backend + BackendServiceSettings.RulesFileName], () => AccessRules.Load(InContent(Backend + BackendServiceSettings.RulesFileName))),
        new(() => [Backend + BackendServiceSettings.RemoteConfigFileName], CheckRemoteConfigDefaults),
        new(() => [Backend + StoreCatalogLoader.FileName], () => StoreCatalogLoader.Load(InContent(Backend + StoreCatalogLoader.FileName))),
        new(() => [Backend + AdvertSettingsLoader.FileName], () => AdvertSettingsLoader.Load(InContent(Backend + AdvertSettingsLoader.FileName))),
    ];

    /// <summary>
    /// The scene whose quest zones are checked; LoadMaps reads the same scene as the game's map.
    /// </summary>
    private static string GameMap => SceneNamesConverter.GetSceneName(SceneName.GameCannion);

    /// <summary>
    /// Reads compares paths character by character against forward slashes, so backslashes are
    /// replaced here too.
    /// </summary>
    private static string LevelCurveFile => RemoteConfigDefaults.DefaultLevelFunctionPath.Replace('\\', '/');

    /// <summary>Reads and checks every content file; the problems found, none when all is well.</summary>
    public static IReadOnlyList<string> Check()
    {
        // Read adds to this list instead of throwing for bad content, so one failed reader does
        // not keep the later ones from running.
        var problems = new List<string>();
        foreach (var reader in readers)
            reader.Read(problems);
        // catalogues that build on another repeat its problems
        return [.. problems.Distinct(StringComparer.Ordinal)];
    }

    /// <summary>Reads and checks the catalogue a content file belongs to; a file that nothing reads is a problem too.</summary>
    public static IReadOnlyList<string> Check(string relativePath)
    {
        var problems = new List<string>();
        var file = relativePath.Replace('\\', '/');
        // The search stops at the first entry that lists the file, but an entry before it whose
        // file list cannot be built adds its own problem on the way. The list may therefore hold
        // problems even when no reader is found. The chosen reader loads all it covers: the path
        // of one map checks every map.
        var reader = readers.FirstOrDefault(r => r.Reads(file, problems));
        if (reader is null)
            problems.Add($"{file}: the game reads no such content file");
        else
            reader.Read(problems);
        return problems;
    }

    /// <summary>Every problem as one message, for the host to print before it stops.</summary>
    public static string Describe(IReadOnlyList<string> problems) => Heading + "\n" + string.Join("\n", problems);

    /// <summary>
    /// Gives the path for opening a file, while the table keeps paths relative to the content
    /// folder for matching and messages.
    /// </summary>
    private static string InContent(string relativePath) => Path.Combine(ContentLoader.Root, relativePath);

    /// <summary>
    /// The folder is listed on each call, so the result follows the map files present at that
    /// moment.
    /// </summary>
    private static IReadOnlyList<string> MapFiles() => [.. ContentLoader.List(MapLayouts.Folder).Select(f => f.Replace('\\', '/'))];

    private static void LoadMaps()
    {
        // Scenes that are neither the game map nor a district have no layout to read and are
        // passed over. A layout that throws ends the loop, so later maps are not reached in that
        // run.
        foreach (var scene in Enum.GetValues<SceneName>())
        {
            if (scene == SceneName.GameCannion)
                MapLayouts.Map(scene);
            else if (MapLayouts.IsDistrict(scene))
                MapLayouts.District(scene);
        }
    }

    private static void CheckProgressPresets()
    {
        // Presets refer to weapons, outfits and an enemy, so those catalogues are loaded here as
        // well. A fault in one of them can surface again through this reader, which is why the
        // full Check removes equal lines.
        var content = ProgressPresetsContent.Load();
        var weapons = ItemCatalogues.Load().WeaponList;
        var outfits = OutfitsList.Load();
        // The results of both Resolve calls are unused; they run for the checks made while
        // resolving.
        ProgressPresetsContent.Resolve(content.wPresets, "wPresets", weapons, outfits);
        ProgressPresetsContent.Resolve(content.gPresets, "gPresets", weapons, outfits);
        if (EnemyCatalogue.Shared.Find(content.referenceEnemy) is null)
            throw new ContentException($"{ProgressPresetsData.ContentFile}: referenceEnemy: no enemy kind is named {content.referenceEnemy}");
    }

    private static void CheckDefaultLevelCurve()
    {
        // The parsed curve is discarded, as only the success and the error text matter here.
        if (!PlayerProgressionCurve.TryParse(RemoteConfigDefaults.ReadDefaultLevelFunction(), out _, out var error))
            throw new ContentException($"{LevelCurveFile}: {error}");
    }

    private static void CheckRemoteConfigDefaults()
    {
        var file = Backend + BackendServiceSettings.RemoteConfigFileName;
        // Comments are allowed in this file; by default the parser rejects them. Broken syntax
        // throws a JsonException, to which Reader.Read adds the file name.
        using var document = JsonDocument.Parse(File.ReadAllText(InContent(file)), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new ContentException($"{file}: $: an object of keys and values is required");
        foreach (var value in document.RootElement.EnumerateObject())
        {
            // Values must be flat: for {"a": 3, "b": [1]} the key a passes and b is reported. The
            // first bad key ends the check, and an empty object passes.
            if (value.Value.ValueKind is JsonValueKind.Object or JsonValueKind.Array or JsonValueKind.Null)
                throw new ContentException($"{file}: {value.Name}: a text, number or boolean is required");
        }
    }

    /// <summary>
    /// Load returns nothing, so an entry signals bad content by throwing; a normal return counts as
    /// valid.
    /// </summary>
    private sealed record Reader(Func<IReadOnlyList<string>> Files, Action Load)
    {
        public bool Reads(string file, List<string> problems)
        {
            try
            {
                // Building the list can itself read content and fail. That failure is recorded and
                // the entry counts as not reading the file, so the search goes on to the next one.
                return Files().Contains(file, StringComparer.Ordinal);
            }
            catch (ContentException e)
            {
                Add(problems, e.Message);
                return false;
            }
        }

        public void Read(List<string> problems)
        {
            try
            {
                // Only the exception types named below count as content problems; a missing file
                // is among them, being an IOException. Anything else passes through to the caller
                // of Check.
                Load();
            }
            catch (Exception e) when (e is ContentException or InvalidDataException or JsonException or IOException or FormatException)
            {
                // A JsonException does not name the file, so the entry's first file and the JSON
                // path are put before its message, with $, the document root, when no path is
                // known. The other exceptions supply their own text.
                Add(problems, e is JsonException json ? $"{Files().FirstOrDefault()}: {json.Path ?? "$"}: {json.Message}" : e.Message);
            }
        }

        /// <summary>One problem a line, each naming its file relative to the content folder.</summary>
        private static void Add(List<string> problems, string message)
        {
            // System messages may quote full paths. Removing the root with its closing separator
            // leaves the relative form: with the root /game/content, /game/content/a.json becomes
            // a.json.
            var root = Path.GetFullPath(ContentLoader.Root) + Path.DirectorySeparatorChar;
            // One exception can carry several problems, one per line. Splitting them lets the full
            // Check recognise a single repeated problem even when the messages around it differ.
            foreach (var line in message.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                if (line != Heading)
                    problems.Add(line.Replace(root, "", StringComparison.Ordinal));
            }
        }
    }
}
