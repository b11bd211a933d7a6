using Velmora.Engine.Graphics;
using static QV.Rendering.QVGameLoopUtil;

namespace com.tavo.Rendering;

/// <summary>Projects a texture onto the terrain from a box. Decals of one type share their shader values.</summary>
public class TerrainDecal : SceneBehaviour
{
    public enum TerrainDecalType { RunwayMarkings, XenonCrisscross }

    const string kCrisscrossKeyword = "ENABLE_XENON_CRISSCROSS";

    public static readonly int[] decalMatrixUniforms =
        [.. Enum.GetNames<TerrainDecalType>().Select(type => ShaderProperty.IdOf($"_WorldTo{type}DecalMatrix"))];
    static int crisscrossActive;

    public TerrainDecalType decalType;
    public Texture decalTexture = null!;
    /// <summary>Fine detail, repeated over the decal.</summary>
    public Texture? tileTexture;
    /// <summary>The decal squeezed lengthwise, which stays sharp across when it is seen from its end.</summary>
    public Texture? fallbackTexture;
    /// <summary>The box's ends along the parent's z axis, metres.</summary>
    public float nearEnd = -4000, farEnd = 4000;
    /// <summary>
    /// The pictures, all of <see cref="ImageTexture.LoadWhenDrawn"/>, are freed while the decal is disabled, as those of a
    /// landing site that is not selected.
    /// </summary>
    public bool unloadsWhenDisabled;

    protected override void OnCreated() => ScaleBox();

    protected override void OnEnabled()
    {
        Shader.Globals.SetTexture($"_{decalType}DecalTexture", decalTexture);
        if (tileTexture is not null)
            Shader.Globals.SetTexture($"_{decalType}DecalTileTexture", tileTexture);
        if (fallbackTexture is not null)
            Shader.Globals.SetTexture($"_{decalType}DecalFallbackTexture", fallbackTexture);
        CountCrisscross(+1);
        foreach (Texture? picture in (Texture?[])[decalTexture, tileTexture, fallbackTexture])
            (picture as ImageTexture)?.Prepare();
        lateUpdateQueue.Add(ELateUpdateQueue.UPDATE_TERRAIN_DECALS, UpdateTerrainDecal);
    }

    protected override void OnDisabled()
    {
        CountCrisscross(-1);
        lateUpdateQueue.Remove(ELateUpdateQueue.UPDATE_TERRAIN_DECALS, UpdateTerrainDecal);
        if (!unloadsWhenDisabled)
            return;
        foreach (Texture? picture in (Texture?[])[decalTexture, tileTexture, fallbackTexture])
            ((ImageTexture?)picture)?.Unload();
    }

    void CountCrisscross(int change)
    {
        if (decalType != TerrainDecalType.XenonCrisscross)
            return;
        crisscrossActive += change;
        Shader.Globals.SetKeyword(kCrisscrossKeyword, crisscrossActive > 0);
    }

    void UpdateTerrainDecal()
    {
        ScaleBox();
        Shader.Globals.SetMatrix(decalMatrixUniforms[(int)decalType], Transform.WorldToLocal);
    }

    void ScaleBox()
    {
        Transform.LocalPosition = Transform.LocalPosition with { Z = (farEnd + nearEnd) / 2 };
        Transform.LocalScale = Transform.LocalScale with { Z = farEnd - nearEnd };
    }
}
