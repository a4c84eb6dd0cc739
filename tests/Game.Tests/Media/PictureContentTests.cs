/*
 * Checks the picture folder from both sides: what is there must be a small, well-formed PNG, and
 * what the game needs must be there. The pictures are never decoded, as the first 24 bytes already
 * hold the signature and the dimensions.
 */
using System.Buffers.Binary;

namespace Yashiki.Game.Tests.Media;

/// <summary>Checks the committed pictures: real PNGs, every item and riddle drawn, within the size budget.</summary>
public sealed class PictureContentTests
{
    private static readonly string PictureDir = Path.Combine(RepoPaths.Content, "Picture");

    /// <summary>
    /// File names below Picture/Item without their extension. A new item is checked only once its
    /// name is added here.
    /// </summary>
    private static readonly string[] ItemPictures =
    [
        "LastKey", "Coin", "Bolt", "Smartphone", "Ladder", "Rope", "Skeleton", "SkeletonKey", "Pen", "Box", "Book",
        "TornPage", "WaterPistol", "TankEmpty", "TankFilled", "Match", "EyeRed", "EyeGreen", "EyeYellow", "EyePurple",
        "Koban", "BoxOpen",
    ];

    [Fact]
    public void EveryPictureIsAPngOfSensibleSizeAndAllStayUnderFourMegabytes()
    {
        var files = Directory.GetFiles(PictureDir, "*.png", SearchOption.AllDirectories);
        // Without this an empty folder would pass, since the loop would have nothing to check.
        Assert.NotEmpty(files);
        foreach (var f in files)
        {
            var head = new byte[24];
            using (var s = File.OpenRead(f))
            {
                // Throws when a file is shorter than 24 bytes.
                s.ReadExactly(head);
            }
            Assert.True(head.AsSpan(0, 8).SequenceEqual(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }), f + " is not a PNG");
            // The signature takes 8 bytes, and the first chunk's length and type 8 more, so width
            // is at 16 and height at 20.
            int w = BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(16)), h = BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(20));
            Assert.True(w is >= 16 and <= 1280 && h is >= 16 and <= 1280, $"{f} is {w}x{h}");
        }
        long total = files.Sum(f => new FileInfo(f).Length);
        Assert.True(total <= 4L << 20, $"pictures take {total >> 10} KB");
    }

    [Fact]
    public void EveryItemAndEveryRiddleHasItsPicture()
    {
        // Riddles 0 to 7 need two pictures each, which with the 22 items makes 38 files.
        var wanted = ItemPictures.Select(n => "Item/" + n)
            .Concat(Enumerable.Range(0, 8).SelectMany(k => new[] { $"Riddle/Riddle{k}", $"Riddle/RiddleGuide{k}" }));
        var missing = wanted.Where(n => !File.Exists(Path.Combine(PictureDir, n + ".png"))).ToList();
        Assert.Empty(missing);
    }
}
