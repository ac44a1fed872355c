/*
 * Follows the bloom effect through its drawing steps without a graphics device. RecordingImages
 * stands in for the image source: it hands out plain textures, notes each blit as text and tracks
 * which temporaries are still out. The test runs OnRenderImage once and compares the notes with
 * the expected chain.
 */
using Cindral.Engine.Rendering;
using Cindral.Game.Effects;

namespace Cindral.Game.Tests.Effects;

public class MbloomTests
{
    /// <summary>Records each drawing step as "from → to @pass" and which temporaries are still out.</summary>
    private sealed class RecordingImages : IRenderImages
    {
        public readonly List<string> Steps = [];
        public readonly HashSet<RenderTexture> Out = [];

        public RenderTexture GetTemporary(int width, int height)
        {
            var texture = new RenderTexture(width, height);
            Out.Add(texture);
            return texture;
        }

        /// <summary>
        /// Remove returns false for an image never handed out or already returned, so a double
        /// release fails at the spot.
        /// </summary>
        public void ReleaseTemporary(RenderTexture texture) => Assert.True(Out.Remove(texture), "released an image that was not out");

        public void Blit(RenderTexture source, RenderTexture destination, Material material, int pass)
        {
            // The glow texture has to be read during the blit, since it is gone from the material
            // once the effect has finished.
            var glow = pass == Mbloom.CombinePass ? $" with {Size(material.GetTexture("_BloomTex")!)}" : "";
            Steps.Add($"{Size(source)} → {Size(destination)} @{pass}{glow}");
        }

        private static string Size(RenderTexture t) => $"{t.width}x{t.height}";
    }

    /// <summary>
    /// The first step divides each side by 4, and each further iteration halves on the way down and
    /// doubles on the way up. Halving drops the remainder: 135 becomes 67 and comes back as 134, so
    /// the last glow image is one pixel narrower than the first. One iteration has no blur steps.
    /// </summary>
    public static TheoryData<int, int, int, string[]> Chains => new()
    {
        { 1080, 1920, 1, ["1080x1920 → 270x480 @0", "1080x1920 → 1080x1920 @3 with 270x480"] },
        { 1080, 1920, 2, ["1080x1920 → 270x480 @0", "270x480 → 135x240 @1", "135x240 → 270x480 @2", "1080x1920 → 1080x1920 @3 with 270x480"] },
        { 540, 960, 2, ["540x960 → 135x240 @0", "135x240 → 67x120 @1", "67x120 → 134x240 @2", "540x960 → 540x960 @3 with 134x240"] },
    };

    [Theory]
    [MemberData(nameof(Chains))]
    public void The_glow_shrinks_to_a_quarter_blurs_down_and_back_up_and_releases_every_image(int width, int height, int iterations, string[] steps)
    {
        _ = new GameFixture();
        var bloom = new Mbloom { blurIterations = iterations };
        var images = new RecordingImages();

        bloom.OnRenderImage(new RenderTexture(width, height), new RenderTexture(width, height), images);

        Assert.Equal(steps, images.Steps);
        Assert.Empty(images.Out);
        // The temporary has been released, so the material must not go on pointing at it.
        Assert.Null(bloom.fastBloomMaterial.GetTexture("_BloomTex"));
    }
}
