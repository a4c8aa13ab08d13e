using System.Text.Json.Serialization;

namespace Hollowtown.Game.Core;

/// <summary>One exposed volume of the mixer, its kind and the level used while that kind is on.</summary>
public sealed class MixerGroup
{
    public string name = "";
    public SoundType soundType;
    public float attenuation;

    [JsonIgnore]
    public string Name => name;

    [JsonIgnore]
    public SoundType SoundType => soundType;

    [JsonIgnore]
    public float Attenuation => attenuation;
}
