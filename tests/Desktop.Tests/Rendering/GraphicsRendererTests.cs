/*
 * Stores a quality level and a renderer name, then asks whether multisampling is wanted. Level 0
 * turns it off even on a hardware renderer, and a software renderer turns it off even at level 2.
 */
using Hollowtown.Desktop.Rendering;
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;

namespace Hollowtown.Desktop.Tests.Rendering;

public sealed class GraphicsRendererTests : WorldTest
{
    [Theory]
    [InlineData(2, "NVIDIA GeForce RTX 3060/PCIe/SSE2", true)]
    [InlineData(1, "Mesa Intel(R) UHD Graphics 620 (KBL GT2)", true)]
    [InlineData(0, "NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData(2, "llvmpipe (LLVM 15.0.6, 256 bits)", false)]
    [InlineData(2, "Microsoft Basic Render Driver", false)]
    [InlineData(2, "Google SwiftShader", false)]
    public void Multisampling_FollowsTheStoredQuality_AndIsOffOnTheRendererLastMetInSoftware(int quality, string renderer, bool expected)
    {
        // WantsMultisampling takes no arguments, so both preferences must be stored before the
        // call.
        Preferences.SetInt("QualityLevel", quality);
        Preferences.SetString(GraphicsRenderer.PreferenceKey, renderer);

        Assert.Equal(expected, GraphicsRenderer.WantsMultisampling());
    }
}
