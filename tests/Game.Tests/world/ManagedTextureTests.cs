/*
 * Checks the memory budget, the eviction order and the background loading of managed textures. The
 * constructor writes one more equal-sized image than the budget holds and registers them all
 * without loading any. Load queues a texture for the loader, which advances as the host steps,
 * while LoadNow finishes before it returns. The running total belongs to the ManagedTexture type,
 * not to an instance, so the exact totals assume that each test starts from zero.
 */
using com.tavo.Rendering;
using Velmora.Engine.Graphics;

namespace Velmora.Game.Tests.World;

public sealed class ManagedTextureTests : IDisposable
{
    /// <summary>A texture of data holds red and green alone, a byte each.</summary>
    const int Size = 2048, Bytes = Size * Size * 2, Fitting = (int)(ManagedTexture.mMaxMemoryUsage / Bytes);

    /// <summary>
    /// Must outlive every load, since queued textures arrive only while it is stepped.
    /// </summary>
    readonly HeadlessHost host = new();
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();
    readonly ManagedTexture[] textures;

    public ManagedTextureTests()
    {
        string[] names = [.. Enumerable.Range(0, Fitting + 1).Select(i => $"{i}.png")];
        // Only the first image is encoded; the rest are copies, as the tests depend on size and
        // never on content.
        ImageFile.SavePng(Path.Combine(folder.FullName, names[0]), Size, Size, new Color32[Size * Size]);
        foreach (string name in names[1..])
            File.Copy(Path.Combine(folder.FullName, names[0]), Path.Combine(folder.FullName, name));
        var bundle = Bundle.Open(folder.FullName);
        textures = [.. names.Select(name => ManagedTexture.LoadLater(name, bundle, holdsData: true))];
    }

    public void Dispose()
    {
        host.Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public void TheLeastRecentlyUsedGoUntilTheTotalFitsAndTheNewestLast()
    {
        foreach (var texture in textures[..Fitting])
            texture.LoadNow();
        // Kept now because the property gives null once the texture has been evicted.
        var second = textures[1].Texture2D!;
        // Reading Texture2D counts as a use, so texture 1, the one left out, becomes the least
        // recently used.
        foreach (var texture in textures.Where(texture => texture != textures[1]))
            _ = texture.Texture2D;

        textures[Fitting].Load();
        host.StepUntil(() => textures[Fitting].Texture2D is not null);
        Assert.Same(textures[1], Assert.Single(textures, texture => texture.Texture2D is null));
        Assert.False(second.IsAlive);
        Assert.Equal(ManagedTexture.mMaxMemoryUsage, ManagedTexture.mTotalBytes);
    }

    [Fact]
    public void WhatIsMadeFromATextureCountsWithItAndGoesWithIt()
    {
        foreach (var texture in textures[..Fitting])
            texture.LoadNow();
        // Reading in order leaves texture 0 the oldest and the last one the newest.
        foreach (var texture in textures[..Fitting])
            _ = texture.Texture2D;

        // The derived image has two bytes a texel at the same size, so it costs as much as a
        // source texture and pushes out texture 0.
        var slopes = textures[Fitting - 1].Derived((_, size) => new ImageTexture(size, size, new RedGreen[size * size]), Size)!;
        // The factory throws if it is called, which proves that the stored result is returned.
        Assert.Same(slopes, textures[Fitting - 1].Derived((_, _) => throw new InvalidOperationException("made twice"), Size));
        Assert.Null(textures[0].Texture2D);
        Assert.Equal(ManagedTexture.mMaxMemoryUsage, ManagedTexture.mTotalBytes);

        // Source and derived image go together, which frees twice Bytes.
        textures[Fitting - 1].Unload();
        Assert.False(slopes.IsAlive);
        Assert.Equal(ManagedTexture.mMaxMemoryUsage - 2 * Bytes, ManagedTexture.mTotalBytes);
        Assert.Null(textures[Fitting - 1].Derived((_, _) => throw new InvalidOperationException("made while unloaded"), Size));
    }

    [Fact]
    public void TheLoaderBringsOneTextureAtATimeInTheOrderAsked()
    {
        int[] asked = [3, 0, 2, 1];
        foreach (int index in asked)
            textures[index].Load();
        // A repeated request must neither move texture 0 from its second place nor load it again.
        textures[0].Load();

        List<int> arrived = [];
        // The condition is evaluated between frames, and more than one new arrival at a time fails
        // the test.
        host.StepUntil(() =>
        {
            var now = asked.Where(index => !arrived.Contains(index) && textures[index].Texture2D is not null).ToList();
            Assert.True(now.Count <= 1, $"{now.Count} arrived in one frame");
            arrived.AddRange(now);
            return arrived.Count == asked.Length;
        });
        Assert.Equal(asked, arrived);
        Assert.Equal(asked.Length * Bytes, ManagedTexture.mTotalBytes);
    }

    [Fact]
    public void AnUnloadWhileUnderWayDropsTheResultAndAQueuedOneIsNeverRead()
    {
        textures[0].Load();
        textures[1].Load();
        // One frame puts the first load under way while the second still waits, so the two unloads
        // meet different states.
        host.Step();
        textures[0].Unload();
        textures[1].Unload();
        host.Step(20);

        Assert.Null(textures[0].Texture2D);
        Assert.Null(textures[1].Texture2D);
        Assert.Equal(0, ManagedTexture.mTotalBytes);
        // A dropped load must not block a later request for the same texture.
        textures[0].Load();
        host.StepUntil(() => textures[0].Texture2D is not null);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ForcingATextureThatIsQueuedOrUnderWayCountsItOnce(int framesInTheQueue)
    {
        textures[0].Load();
        textures[0].Load();
        textures[1].Load();
        // With 0 frames the load is still queued; with 1 it is under way. In both cases nothing
        // has arrived yet.
        host.Step(framesInTheQueue);
        Assert.Null(textures[0].Texture2D);

        textures[0].LoadNow();
        host.Step(5);
        Assert.NotNull(textures[1].Texture2D);
        // Two textures count as two, although the first was asked for three times.
        Assert.Equal(2 * Bytes, ManagedTexture.mTotalBytes);
    }
}
