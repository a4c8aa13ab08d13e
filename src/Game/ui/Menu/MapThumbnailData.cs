using System.Text.Json.Serialization;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.UI.Menu;

/// <summary>One playable location of the location selection: its picture, scene, name key, required level and coming-soon mark.</summary>
public sealed class MapThumbnailData
{
    public const float PictureWidth = 360f;
    public const float PictureHeight = 220f;

    /// <summary>Name of the picture under the sprites folder.</summary>
    public string picture = "";
    public SceneName sceneName = SceneName.GameCannion;
    public string mapName = "";
    public string nameLocalizationKey = "";
    public int minLevel;
    public bool isComingSoon;

    [JsonIgnore]
    public Sprite? sprite;

    [JsonIgnore]
    public Sprite? Sprite => sprite ??= picture.Length > 0 ? new Sprite(picture, PictureWidth, PictureHeight) : null;

    [JsonIgnore]
    public SceneName SceneName => sceneName;

    [JsonIgnore]
    public string Name => mapName;

    [JsonIgnore]
    public string NameLocalizationKey => nameLocalizationKey;

    [JsonIgnore]
    public int MinLevel => minLevel;

    [JsonIgnore]
    public bool IsComingSoon => isComingSoon;
}
