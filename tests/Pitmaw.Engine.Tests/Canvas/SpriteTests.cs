/*
 * Checks Sprite.Get for both kinds of sprite: built-in shapes found by name, and PNG files found
 * through the search folders. The file test creates a temporary folder, registers it in the shared
 * Sprite.SearchFolders list and removes it again afterwards. WritePngHeader supplies just enough
 * of a PNG for its size to be read.
 */
using System.Buffers.Binary;

namespace Pitmaw.Engine.Tests.Canvas;

public class SpriteTests
{
    [Theory]
    [InlineData("Circle", SpriteShape.Circle)]
    [InlineData("Ring", SpriteShape.Ring)]
    [InlineData("RoundedRect", SpriteShape.RoundedRect)]
    [InlineData("Chest", SpriteShape.Chest)]
    public void ShapeNamesGiveSharedProceduralSprites(string name, SpriteShape shape)
    {
        var sprite = Sprite.Get(name);
        Assert.NotNull(sprite);
        Assert.Equal(shape, sprite.Shape);
        // Asking twice must return the same instance, so a change made to one caller's sprite
        // would show for the others.
        Assert.Same(sprite, Sprite.Get(name));
    }

    [Fact]
    public void PngSpritesAreFoundInTheSearchFoldersWithTheirPixelSize()
    {
        var folder = Directory.CreateTempSubdirectory("pitmaw-sprites").FullName;
        Sprite.SearchFolders.Add(folder);
        try
        {
            Directory.CreateDirectory(Path.Combine(folder, "icons"));
            WritePngHeader(Path.Combine(folder, "icons", "crown.png"), 48, 32);
            File.WriteAllText(Path.Combine(folder, "icons", "fake.png"), "not a picture");
            var crown = Sprite.Get("icons/crown");
            Assert.NotNull(crown);
            Assert.False(crown.IsProcedural);
            Assert.Equal(new System.Numerics.Vector2(48, 32), crown.NativeSize);
            using var log = Log.Capture();
            Assert.Null(Sprite.Get("icons/fake.png"));
            Assert.Null(Sprite.Get("../outside"));
            Assert.Null(Sprite.Get("../outside"));
            // Two failed lookups of the same name must log once. Lines are filtered by that name
            // so that messages about other sprites do not count.
            Assert.Equal(1, log.Lines.Count(l => l.Message.Contains("'../outside'")));
        }
        finally
        {
            // The folder list is static, so an entry left here would leak into other tests;
            // finally removes it even when an assertion fails.
            Sprite.SearchFolders.Remove(folder);
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Writes the 8-byte signature, then the IHDR chunk: length 13 at offset 8, type at 12, width
    /// at 16, height at 20. The 33 bytes are 8 + 4 + 4 + 13 + 4; the checksum stays zero and no
    /// pixel data follows.
    /// </summary>
    private static void WritePngHeader(string path, int width, int height)
    {
        var bytes = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(8), 13);
        "IHDR"u8.CopyTo(bytes.AsSpan(12));
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        File.WriteAllBytes(path, bytes);
    }
}
