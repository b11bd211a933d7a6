using com.tavo.Rendering;
using Velmora.Engine.Graphics;

namespace Velmora.Game.Tests.World;

public sealed class ManagedTextureTests : IDisposable
{
    /// <summary>A texture of data holds red and green alone, a byte each.</summary>
    const int Size = 2048, Bytes = Size * Size * 2, Fitting = (int)(ManagedTexture.mMaxMemoryUsage / Bytes);

    readonly HeadlessHost host = new();
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();
    readonly ManagedTexture[] textures;

    public ManagedTextureTests()
    {
        string[] names = [.. Enumerable.Range(0, Fitting + 1).Select(i => $"{i}.png")];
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
    public void TheLongestUnusedMakesRoomOnceItIsOffTheScreen()
    {
        foreach (var texture in textures[..Fitting])
            texture.LoadNow();
        var second = textures[1].Texture2D!;
        foreach (var texture in textures.Where(texture => texture != textures[1]))
            _ = texture.Texture2D;

        textures[Fitting].Load();
        host.Step(ManagedTexture.FramesInUse / 2);
        Assert.True(second.IsAlive && ManagedTexture.mTotalBytes > ManagedTexture.mMaxMemoryUsage);

        host.Step(ManagedTexture.FramesInUse);
        Assert.Same(textures[1], Assert.Single(textures, texture => texture.Texture2D is null));
        Assert.False(second.IsAlive);
        Assert.Equal(ManagedTexture.mMaxMemoryUsage, ManagedTexture.mTotalBytes);
    }

    [Fact]
    public void ATextureThatTheLastPassesDidNotAskForMakesRoomAtOnce()
    {
        foreach (var texture in textures[..Fitting])
            texture.LoadNow();
        var second = textures[1].Texture2D!;
        for (int pass = 0; pass <= ManagedTexture.PassesInUse; pass++)
        {
            ManagedTexture.PublishPass();
            foreach (var texture in textures[..Fitting].Where(texture => texture != textures[1]))
                _ = texture.Texture2D;
        }
        Assert.True(second.IsAlive);

        textures[Fitting].LoadNow();
        Assert.False(second.IsAlive);
        Assert.Null(textures[1].Texture2D);
        Assert.Equal(ManagedTexture.mMaxMemoryUsage, ManagedTexture.mTotalBytes);
    }

    [Fact]
    public void TheTexturesOfTheViewBeforeMakeRoomAtOnceForANewView()
    {
        foreach (var texture in textures[..Fitting])
            texture.LoadNow();
        var first = textures[0].Texture2D!;
        foreach (var texture in textures[1..Fitting])
            _ = texture.Texture2D;

        ManagedTexture.BeginView();
        textures[Fitting].LoadNow();
        Assert.False(first.IsAlive);
        Assert.Same(textures[0], Assert.Single(textures, texture => texture.Texture2D is null));
        Assert.Equal(ManagedTexture.mMaxMemoryUsage, ManagedTexture.mTotalBytes);
    }

    [Fact]
    public void WhatANewViewDidNotUseGoesOnceItsPassesAreDrawnThoughThereIsRoom()
    {
        foreach (var texture in textures[..3])
            texture.LoadNow();
        var old = textures[0].Texture2D!;
        var asked = textures[1].Texture2D!;

        ManagedTexture.BeginView();
        textures[1].Load();
        _ = textures[2].Texture2D;
        for (int pass = 0; pass < ManagedTexture.PassesInUse; pass++)
            ManagedTexture.PublishPass();
        Assert.True(old.IsAlive);

        ManagedTexture.PublishPass();
        Assert.False(old.IsAlive);
        Assert.True(asked.IsAlive);
        Assert.NotNull(textures[2].Texture2D);
        Assert.Equal(2 * Bytes, ManagedTexture.mTotalBytes);
    }

    [Fact]
    public void ARequestThatNoPassStillDrawnRepeatsIsDroppedUntilAskedAgain()
    {
        textures[0].Load();
        textures[1].Load();
        for (int pass = 0; pass <= ManagedTexture.PassesInUse; pass++)
        {
            ManagedTexture.PublishPass();
            textures[1].Load();
        }
        host.Step(5);
        Assert.Null(textures[0].Texture2D);
        Assert.NotNull(textures[1].Texture2D);

        textures[0].Load();
        host.Step(5);
        Assert.NotNull(textures[0].Texture2D);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ForcingATextureThatIsQueuedOrUnderWayCountsItOnce(int framesInTheQueue)
    {
        textures[0].Load();
        textures[0].Load();
        textures[1].Load();
        host.Step(framesInTheQueue);
        Assert.Null(textures[0].Texture2D);

        textures[0].LoadNow();
        host.Step(5);
        Assert.NotNull(textures[1].Texture2D);
        Assert.Equal(2 * Bytes, ManagedTexture.mTotalBytes);
    }
}
