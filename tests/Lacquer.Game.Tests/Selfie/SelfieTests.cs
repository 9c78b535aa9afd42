/*
 * Checks the selfie taken at the end of a level and the PNG written when it is saved. The first
 * test lets a bot play one level, listens for the picture event, and records where the nails
 * appear to the selfie camera at that moment; it then compares the picture with the one on the
 * reward card. The second saves a tiny picture and reads the file back byte by byte, including its
 * checksum and compressed rows.
 */
using System.Buffers.Binary;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Rendering;
using Lacquer.Engine.Ui;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Painting.Selfie;
using Lacquer.Game.Tests.Autoplay;
using Lacquer.Game.Ui.Reward;

namespace Lacquer.Game.Tests.Selfie;

public sealed class SelfieTests
{
    [Fact]
    public void A_finished_level_s_selfie_frames_the_finished_nails_and_takes_the_reward_card()
    {
        using var run = new BotRun(startLevel: 1, levels: 1, seed: 5);
        Sprite? taken = null;
        var nailsInFrame = new List<System.Numerics.Vector3>();
        bool hooked = false;
        // The UI hub does not exist when the run is created, so the handler looks for it before
        // each frame and subscribes once. Without the flag it would subscribe again on later
        // frames and record the nails several times.
        run.Host.OnBeforeFrame += host =>
        {
            if (hooked || UiManager.InstanceIfAny is not { } hub) return;
            hooked = true;
            hub.OnSelfPortraitTaken += picture =>
            {
                taken = picture;
                // Positions are projected inside the event, because the hand and the camera may
                // have moved by the time the reward card shows.
                var camera = TakeSelfie.Instance.SelfieCamera!;
                foreach (var nail in host.World.FindObjectsOfType<MeshRenderer>())
                    if (nail.GameObject.Layer == GameConstants.GameLayers.PaintableNailLayer && nail.GameObject.ActiveInHierarchy)
                        nailsInFrame.Add(camera.WorldToViewportPoint(nail.Transform.Position));
            };
        };
        RewardUiPanel? reward = null;
        // Inactive objects are included so that the panel can be found while hidden; the wait ends
        // when it is shown, and the same lookup leaves it in reward for the checks below.
        Assert.True(run.Host.RunUntil(() => (reward = run.Host.World.FindObjectOfType<RewardUiPanel>(includeInactive: true)) is { IsShown: true }, 60 * 300));

        Assert.NotNull(taken);
        var texture = Assert.IsType<Texture2D>(taken!.Texture);
        Assert.Equal((SelfieScenePart.PictureSize, SelfieScenePart.PictureSize), (texture.Width, texture.Height));
        Assert.Equal(new System.Numerics.Vector2(texture.Width, texture.Height), taken.PixelSize);
        Assert.All(texture.Pixels.ToArray(), p => Assert.Equal(255, p.A));
        Assert.Same(taken, reward!.girlShot!.Sprite);
        Assert.False(reward.mainEmoji!.GameObject.ActiveSelf);
        Assert.True(reward.saveSelfieButton!.GameObject.ActiveInHierarchy);
        // Every nail of the working hand lies well inside the picture, in front of the camera.
        Assert.True(nailsInFrame.Count >= 5, $"{nailsInFrame.Count} nails seen");
        Assert.All(nailsInFrame, v =>
        {
            Assert.True(v.Z > 0f);
            Assert.InRange(v.X, 0.1f, 0.9f);
            Assert.InRange(v.Y, 0.05f, 0.6f);
        });
    }

    [Fact]
    public void A_saved_selfie_is_an_rgb_png_of_the_picture_top_row_first()
    {
        var picture = new Texture2D(3, 2, new Color32(10, 20, 30));
        // The marked pixel has y = 1, the upper of the two rows, because texture rows count from
        // the bottom while PNG rows run from the top. It must therefore come first in the file.
        picture.SetPixel(0, 1, new Color32(200, 100, 50));
        var folder = Path.Combine(Path.GetTempPath(), "lacquer-selfie-" + Guid.NewGuid().ToString("N"));
        try
        {
            var path = SelfieFile.Save(picture, folder, 7, new DateTime(2026, 5, 4, 3, 2, 1, DateTimeKind.Utc));
            Assert.Equal(Path.Combine(folder, "selfies", "selfie-level-7-20260504-030201.png"), path);
            var png = File.ReadAllBytes(path);
            Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
            // After the 8-byte signature come a 4-byte length and the chunk type at 12. The 13
            // header bytes start at 16 with width and height, which puts the colour type at 25 and
            // the checksum at 29.
            Assert.Equal("IHDR", System.Text.Encoding.ASCII.GetString(png, 12, 4));
            Assert.Equal(3, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
            Assert.Equal(2, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
            Assert.Equal(2, png[25]); // colour type RGB, no alpha
            // A PNG chunk checksum covers the type and the data but not the length field.
            Assert.Equal(SelfieFile.Crc32(png.AsSpan(12, 4), png.AsSpan(16, 13)), BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(29)));
            int idat = IndexOf(png, "IDAT");
            // The chunk's length stands in the four bytes before its tag, and its data starts four
            // bytes after the tag begins.
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(idat - 4));
            using var raw = new System.IO.Compression.ZLibStream(new MemoryStream(png, idat + 4, length), System.IO.Compression.CompressionMode.Decompress);
            // Each of the two rows has one filter byte and three pixels of three bytes, 20 bytes
            // in all.
            var rows = new byte[2 * (1 + 3 * 3)];
            raw.ReadExactly(rows);
            // The top row is filter 0, the marked pixel, then two pixels of the background colour.
            Assert.Equal(new byte[] { 0, 200, 100, 50, 10, 20, 30, 10, 20, 30 }, rows[..10]);
            Assert.False(File.Exists(path + ".tmp"));
        }
        finally
        {
            // The folder is created by Save, so it may be missing if the test fails before that.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Returns the position of the tag's first byte, or -1 when the tag is absent.
    /// </summary>
    private static int IndexOf(byte[] bytes, string tag)
    {
        var needle = System.Text.Encoding.ASCII.GetBytes(tag);
        return bytes.AsSpan().IndexOf(needle);
    }
}
