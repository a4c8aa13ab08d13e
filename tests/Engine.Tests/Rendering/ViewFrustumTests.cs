/*
 * Checks which unit boxes a camera counts as visible, using a fixed screen shape so that the side
 * angles are known. Attaching the screen comes first because the horizontal angle depends on its
 * width and height. One test moves the box around a camera that stays put, the other turns the
 * camera and then makes it orthographic.
 */
using System.Numerics;

namespace Hollowtown.Engine.Tests.Rendering;

public sealed class ViewFrustumTests : WorldTest
{
    // a camera at the origin looking along +Z with a 60 degree vertical view on a 16:9 screen: about 45.8 degrees either side
    [Theory]
    [InlineData(0f, 0f, 10f, true)]
    [InlineData(0f, 0f, -10f, false)]
    [InlineData(9.5f, 0f, 10f, true)]
    [InlineData(14f, 0f, 10f, false)]
    [InlineData(-14f, 0f, 10f, false)]
    [InlineData(0f, 6f, 10f, true)]
    [InlineData(0f, 7.5f, 10f, false)]
    [InlineData(0f, -7.5f, 10f, false)]
    [InlineData(0f, 0f, -0.4f, true)]
    public void ABoxIsSeen_UnlessItIsWhollyOutsideASidePlaneOrBehindTheEye(float x, float y, float z, bool seen)
    {
        Screen.Attach(1600, 900, 60, null);
        var camera = new GameObject("Eye").AddComponent<Camera>();

        // At the box's far face, z = 10.5, the view reaches about 10.8 sideways and 6.1 upwards. A
        // box at x = 14 starts at 13.5 and one at y = 7.5 starts at 7, so both are out. The box at
        // z = -0.4 still reaches to z = 0.1, in front of the eye, and counts as seen.
        Assert.Equal(seen, ViewFrustum.Sees(camera, new Bounds(new Vector3(x, y, z), Vector3.One)));
    }

    [Fact]
    public void ATurnedCamera_SeesWhatItFaces_AndAnOrthographicOneSeesEverything()
    {
        Screen.Attach(1600, 900, 60, null);
        var camera = new GameObject("Eye").AddComponent<Camera>();
        camera.Transform.Rotation = Rotations.Euler(0f, 90f, 0f);
        var ahead = new Bounds(camera.Transform.Forward * 10f, Vector3.One);

        Assert.True(ViewFrustum.Sees(camera, ahead));
        // This box is straight ahead of an unturned camera but 90 degrees off after the turn. The
        // orthographic check below uses a box behind the camera, which a perspective view would
        // reject.
        Assert.False(ViewFrustum.Sees(camera, new Bounds(new Vector3(0f, 0f, 10f), Vector3.One)));
        camera.orthographic = true;
        Assert.True(ViewFrustum.Sees(camera, new Bounds(-camera.Transform.Forward * 10f, Vector3.One)));
    }
}
