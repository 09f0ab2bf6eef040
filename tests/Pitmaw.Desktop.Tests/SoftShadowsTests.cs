using System.Numerics;
using Pitmaw.Desktop.Rendering;
using Pitmaw.Engine;

namespace Pitmaw.Desktop.Tests;

public class SoftShadowsTests
{
    private static readonly Mesh Crate = MeshBuilder.Box(new Vector3(2f, 2f, 2f));
    private static readonly Mesh Tower = MeshBuilder.Box(new Vector3(2f, 6f, 2f));
    private static readonly Mesh Paint = MeshBuilder.Box(new Vector3(4f, 0.05f, 4f));

    public static TheoryData<string, bool> Cases => new()
    {
        // what stands where → whether it gets a patch
        { "crate on the ground", true },
        { "crate lifted a little", true },
        { "crate high in the air", false },
        { "flat paint", false },
        { "crate over an opening", false },
        { "tower standing on a floor under the ground", false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void OnlyThingsStandingOnOpenGroundGetAPatch(string what, bool patched)
    {
        var (mesh, at) = what switch
        {
            "crate on the ground" => (Crate, new Vector3(0f, 1f, 0f)),
            "crate lifted a little" => (Crate, new Vector3(0f, 1.5f, 0f)),
            "crate high in the air" => (Crate, new Vector3(0f, 6f, 0f)),
            "flat paint" => (Paint, new Vector3(0f, 0.03f, 0f)),
            "tower standing on a floor under the ground" => (Tower, new Vector3(0f, 1.8f, 0f)),
            _ => (Crate, new Vector3(10f, 1f, 10f)),
        };
        Vector3[] openings = [new(10f, 10f, 2f)];
        foreach (var contact in new[] { false, true })
            Assert.Equal(patched, SoftShadows.TryPatch(mesh, Matrix4x4.CreateTranslation(at), openings, contact, out _, out _));
    }

    [Fact]
    public void TheBlobFallsAwayFromTheSunWhileTheContactPatchStaysTighterAndFainterAtTheFoot()
    {
        var world = Matrix4x4.CreateTranslation(0f, 1f, 0f);
        Assert.True(SoftShadows.TryPatch(Crate, world, [], contactOnly: false, out var blob, out var blobStrength));
        Assert.True(SoftShadows.TryPatch(Crate, world, [], contactOnly: true, out var contact, out var contactStrength));

        // Away from the sun: the patch's centre moves against the light's ground direction.
        var awayFromSun = Vector2.Normalize(-new Vector2(LitShader.ToLight.X, LitShader.ToLight.Z));
        var shift = new Vector2(blob.M41, blob.M43);
        Assert.True(shift.Length() > 0.1f && Vector2.Dot(Vector2.Normalize(shift), awayFromSun) > 0.99f, $"the blob moved by {shift}");
        Assert.Equal(Vector2.Zero, new Vector2(contact.M41, contact.M43));
        // Wider than the crate's footprint, the contact one less so.
        Assert.True(blob.M11 > contact.M11 && contact.M11 > 1f);
        Assert.True(blobStrength > contactStrength && contactStrength > 0f);
        // Just over the ground it stands on.
        Assert.InRange(blob.M42, 0.01f, 0.1f);
    }

    [Theory]
    // crate's distance from an opening of radius 2 → whether its patch is drawn with the openings cut out of it
    [InlineData(12f, false)]
    [InlineData(4.5f, true)]
    [InlineData(2.5f, true)]
    public void OnlyPatchesReachingAnOpeningAreDrawnWithTheOpeningsCut(float distance, bool near)
    {
        Vector3[] openings = [new(0f, 0f, 2f)];
        // Turned a quarter, so the reach is the patch's own and not the world's axes.
        var world = Matrix4x4.CreateRotationY(MathF.PI / 4f) * Matrix4x4.CreateTranslation(distance, 1f, 0f);
        Assert.True(SoftShadows.TryPatch(Crate, world, [], contactOnly: false, out var patch, out _));
        Assert.Equal(near, SoftShadows.NearAnOpening(patch, openings));
    }
}
