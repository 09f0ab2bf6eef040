/*
 * Checks that the sun's shadow box, as SunView.Fit builds it from a camera view, covers what the
 * camera sees and still gives fine texels up close. MatchView rebuilds the match camera for a
 * level, Fit turns that view into the sun's matrix, and Clip carries world points through the
 * matrix to compare them with the -1 to 1 box. The lens constants are shared, so the sampled rays
 * and the fitted box describe the same camera.
 */
using System.Numerics;
using Pitmaw.Desktop.Rendering;
using Pitmaw.Match;

namespace Pitmaw.Desktop.Tests;

public class SunViewTests
{
    private const float FIELD_OF_VIEW = 60f;
    private const float NEAR = 0.3f;
    private const float FAR = 1000f;

    public static TheoryData<int, float> Framings()
    {
        var data = new TheoryData<int, float>();
        foreach (var level in new[] { 1, 4, 8, 12, 16, 20 })
            foreach (var aspect in new[] { 16f / 9f, 9f / 16f, 4f / 3f })
                data.Add(level, aspect);
        return data;
    }

    [Theory]
    [MemberData(nameof(Framings))]
    public void TheSunsBoxHoldsEveryReceiverTheCameraSeesAndWhatCastsOnIt(int level, float aspect)
    {
        var view = MatchView(level);
        var (sun, _) = SunView.Fit(view, FIELD_OF_VIEW, aspect, NEAR, FAR, LitShader.ToLight, SunShadowMap.RESOLUTION);
        Matrix4x4.Invert(view, out var toWorld);
        var eye = toWorld.Translation;
        var reach = SunView.Reach(eye.Y, FAR);
        var tan = MathF.Tan(FIELD_OF_VIEW * MathF.PI / 360f);
        // Dividing by ToLight.Y makes the vector climb one unit per unit of height, so the caster
        // lies on the receiver's own sun ray, 95% of CASTER_TOP above it.
        var toCaster = LitShader.ToLight / LitShader.ToLight.Y * (SunView.CASTER_TOP * 0.95f);
        var seen = 0;
        for (var u = -1f; u <= 1f; u += 0.125f)
            for (var v = -1f; v <= 1f; v += 0.125f)
                foreach (var height in new[] { 0f, SunView.RECEIVER_TOP * 0.9f })
                {
                    // With z at 1 and no normalising, depth below counts along the camera's
                    // forward axis, as NEAR does, and not along the slanted ray.
                    var local = new Vector3(u * tan * aspect, v * tan, 1f);
                    var direction = Vector3.TransformNormal(local, toWorld);
                    // Level or rising rays do not come down to the ground, and the margin keeps
                    // the division below away from zero.
                    if (direction.Y >= -1e-4f) continue;
                    var depth = (height - eye.Y) / direction.Y;
                    if (depth <= NEAR || depth > reach) continue;
                    var receiver = eye + direction * depth;
                    seen++;
                    var r = Clip(receiver, sun);
                    Assert.True(MathF.Abs(r.X) <= 1f && MathF.Abs(r.Y) <= 1f && r.Z <= 1f && r.Z >= -1f,
                        $"level {level}: receiver {receiver} falls outside the sun's box at {r}");
                    var caster = Clip(receiver + toCaster, sun);
                    Assert.True(caster.Z >= -1f, $"level {level}: a caster over {receiver} is cut off by the sun's near plane");
                    Assert.True(caster.Z < r.Z, "a caster lies nearer the sun than what it shades");
                }
        // Guards against an empty pass: the loop tries 17 by 17 rays at two heights, 578 samples,
        // and could skip them all.
        Assert.True(seen > 20, "the camera sees the ground");
    }

    [Fact]
    public void TheMapIsSpentOnTheViewSoACloseCameraGetsFinerTexels()
    {
        float Texel(int level) =>
            SunView.Fit(MatchView(level), FIELD_OF_VIEW, 16f / 9f, NEAR, FAR, LitShader.ToLight, SunShadowMap.RESOLUTION).TexelSize;
        Assert.True(Texel(1) < 0.15f, $"a level-1 texel is {Texel(1)} wide");
        Assert.True(Texel(1) < Texel(8) && Texel(8) < Texel(20));
    }

    // The match camera's framing for a level, looking at a hole at the origin.
    private static Matrix4x4 MatchView(int level)
    {
        var (distance, height) = CameraFraming.ForLevel(level);
        var eye = new Vector3(0f, height, -distance);
        var forward = Vector3.Normalize(-eye);
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        var up = Vector3.Cross(forward, right);
        // Rows hold the axes and the eye, for row vectors; the inverse then takes world points
        // into camera space.
        var placement = new Matrix4x4(
            right.X, right.Y, right.Z, 0,
            up.X, up.Y, up.Z, 0,
            forward.X, forward.Y, forward.Z, 0,
            eye.X, eye.Y, eye.Z, 1);
        Matrix4x4.Invert(placement, out var view);
        return view;
    }

    private static Vector3 Clip(Vector3 world, Matrix4x4 sun)
    {
        var c = Vector4.Transform(new Vector4(world, 1f), sun);
        return new Vector3(c.X, c.Y, c.Z) / c.W;
    }
}
