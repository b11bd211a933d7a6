namespace Velmora.Engine.Graphics;

/// <summary>How a draw's fragments are tested and combined with the target.</summary>
public readonly record struct RenderState
{
    public static readonly RenderState Opaque = new()
    {
        Cull = Cull.Back,
        DepthTest = Comparison.LEqual,
        DepthWrite = true,
        ColorWrite = true,
        StencilTest = Comparison.Always,
    };

    public Blend Blend { get; init; }
    public Cull Cull { get; init; }
    public bool ColorWrite { get; init; }
    public Comparison DepthTest { get; init; }
    public bool DepthWrite { get; init; }

    /// <summary>Keeps what lies beyond the near and far planes, at their depth.</summary>
    public bool DepthClamp { get; init; }

    /// <summary>Added to the depth: x times the polygon's slope, plus y times the smallest step.</summary>
    public Vector2 DepthOffset { get; init; }

    public int StencilReference { get; init; }
    public Comparison StencilTest { get; init; }

    /// <summary>An integer value that, once set, gives the <see cref="Comparison"/> in place of the stencil test.</summary>
    public ShaderProperty? StencilTestProperty { get; init; }

    /// <summary>Whether drawn fragments leave the reference in the stencil buffer.</summary>
    public bool StencilWrite { get; init; }
}

public enum Blend { Off, Alpha, Premultiplied, Additive, Add, Screen, Multiply }

public enum Cull { Off, Back, Front }

/// <summary>The numbers are those that shader values hold.</summary>
public enum Comparison { Never = 1, Less, Equal, LEqual, Greater, NotEqual, GEqual, Always }
