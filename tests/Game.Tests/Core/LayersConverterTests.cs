/*
 * Ties the layer and tag enums to the numbers and names the engine uses, so that masks and name
 * lookups agree with them.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Tests.Core;

public sealed class LayersConverterTests : WorldTest
{
    [Fact]
    public void GetLayer_GivesTheLayersBit()
    {
        Assert.Equal(1 << 5, LayersConverter.GetLayer(LayerType.Player));
        // Inverting the single bit gives a mask that hits every layer except Player, whose number
        // is 5.
        var hits = ~LayersConverter.GetLayer(LayerType.Player);
        Assert.False(LayersConverter.CanCollide(hits, (int)LayerType.Player));
        Assert.True(LayersConverter.CanCollide(hits, (int)LayerType.Enemy));
    }

    [Fact]
    public void Names_MatchTheLayersAndTags()
    {
        // Equal counts catch a layer added to the enum without a name, or the reverse.
        Assert.Equal(Enum.GetValues<LayerType>().Length, LayersConverter.LayerNames.Count);
        Assert.Equal("Ignore Raycast", LayersConverter.LayerNames[(int)LayerType.Ignore_Raycast]);
        Assert.Equal("Roadnet", LayersConverter.LayerNames[(int)LayerType.Roadnet]);
        // The engine can look layers up by name only after this call has registered them.
        LayersConverter.DefineEngineLayers();
        Assert.Equal((int)LayerType.Water, Layers.NameToLayer("Water"));
        Assert.Equal((int)LayerType.Ignore_Raycast, Layers.NameToLayer("Ignore Raycast"));
        // The spelling is part of the tag's value, so correcting it in one place would break the
        // match.
        Assert.Equal("Terrian", TagConverter.GetTag(GameTags.Terrian));
        Assert.Equal("Vehicle", TagConverter.GetTag(GameTags.Vehicle));
        Assert.Equal(22, TagConverter.TagNames.Count);
    }
}
