/*
 * Holds data only: each output texture lists the channels that fill it, and each of those names
 * its source and adjustments.
 */
using Velmora.Engine.Graphics;

/// <summary>How an authoring tool packs the channels of several textures into new ones.</summary>
public class TextureCombinerSettings : DataAsset
{
    public enum Encoding { PNG, EXR }

    /// <summary>
    /// Counting on from -2 makes RGB -1 and R to A 0 to 3, so single channels are never negative.
    /// </summary>
    public enum Channel { RGBA = -2, RGB, R, G, B, A }

    public string outputPath = "";
    public OutputTexture[] outputTextures = [];

    public class OutputTexture
    {
        public string name = "";
        public Encoding encoding;
        public int width = 4096, height = 4096;
        public OutputChannel[] outputChannels = [];
    }

    public class OutputChannel
    {
        public Channel dstChannel;
        public Texture? srcTexture;
        public Channel srcChannel;
        public float gamma = 1, scale = 1, offset, preOffset, preScale = 1;
        public bool initialized;
    }
}
