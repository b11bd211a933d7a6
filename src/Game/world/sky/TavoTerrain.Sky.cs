/*
 * Draws the sky dome, either with a material that works from the current viewer or from light that
 * a kernel has written to a texture, one row per vertex. SetSkyMeshParameters comes first, since
 * it makes the mesh and the buffers and textures sized to it. PrerenderSky then takes one or more
 * calls to go from START to READY, filling the background texture while the active one is drawn.
 * SwapSkyPrerenderBuffers exchanges the two and returns to START.
 */
using com.tavo.Utils;
using Velmora.Engine.Graphics;

namespace com.tavo.Rendering;

// The sky dome, and on the compute path the kernel runs that light its vertices.
public partial class TavoTerrain
{
    public sealed class SkyMeshParameters
    {
        public int rings = 64;
        public int segments = 32;
        /// <summary>Crowds the rings toward the horizon.</summary>
        public float horizonExponent = 1;
        /// <summary>The weight of the crowded spacing against an even one.</summary>
        public float horizonInit = 48;

        /// <summary>0 at the horizon and 1 at the zenith. The first ring lies below the horizon.</summary>
        public float RingHeight(int ring)
        {
            if (ring == 0)
                return -0.01f;
            // Ring 1 gets 0, the horizon itself. Of 64 rings the last gets 62/63, which leaves 1
            // to the single zenith vertex.
            float even = (ring - 1f) / (rings - 1);
            // An exponent of 1 gives back the even spacing whatever the weight. With exponent 2
            // and weight 48, an even 0.5 becomes (12 + 0.5) / 49, about 0.26, so rings gather low.
            return (horizonInit * MathF.Pow(even, horizonExponent) + even) / (horizonInit + 1);
        }
    }

    public enum ESkyPrerenderState { START, COMPUTING, READY }

    /// <summary>Texels that the sky kernel writes for each vertex.</summary>
    const int SkyTexels = 3;
    const float SkyBoundsSize = 1e7f;

    [ReadOnlyInPlayMode] public Material skyMaterial = null!;
    public Material skyProceduralMaterial = null!;
    public ComputeShader skyComputeShader = null!;
    public SkyMeshParameters skyMeshParameters = new();
    /// <summary>Thread groups dispatched in one frame of a spread pass.</summary>
    public int maxSkyGroups = 16;
    public ESkyPrerenderState skyPrerenderState;

    internal Mesh mSkyMesh = null!;
    ComputeBuffer? mSkyPrototypeBuffer;
    RenderTarget? mActiveSkyTexture, mBackgroundSkyTexture;
    int mNumSkyVertices;
    int mNumSkyThreads;
    /// <summary>Thread groups dispatched so far.</summary>
    int mSkyIndex;
    /// <summary>For the sky being computed: the distance from the centre in radii, the cosine of the horizon's dip.</summary>
    float mSkyEyeRadius, mSkyMuHorizon;

    /// <summary>
    /// Dividing by the semi-axes turns the ellipsoid into a unit sphere, so this is 1 on its
    /// surface and more above it.
    /// </summary>
    static float ViewerRadius => ((Vector3)(Frame.fixedOrigin / Frame.geoid.dimensions)).Length();

    public void SetSkyMeshParameters(SkyMeshParameters parameters)
    {
        skyMeshParameters = parameters;
        mSkyMesh?.Destroy();
        mSkyMesh = makeSkyMesh(parameters);
    }

    /// <summary>The vertices stand on a unit cylinder: the shader turns their heights into angles above the horizon.</summary>
    Mesh makeSkyMesh(SkyMeshParameters meshParams)
    {
        var (rings, segments) = (meshParams.rings, meshParams.segments);
        int zenith = rings * segments;
        var vertices = new Vector3[zenith + 1];
        List<int> triangles = [];
        for (int index = 0; index < zenith; index++)
        {
            var (ring, segment) = Math.DivRem(index, segments);
            var (sin, cos) = MathF.SinCos(segment * MathF.Tau / segments);
            vertices[index] = new Vector3(-cos, meshParams.RingHeight(ring), sin);

            // The last segment wraps to the first, so the dome closes without a doubled seam: with
            // 32 segments, vertex 31 joins vertex 0.
            int next = ring * segments + (segment + 1) % segments;
            if (ring < rings - 1)
                triangles.AddRange(index, index + segments, next + segments, next + segments, next, index);
            else
                triangles.AddRange(index, zenith, next);
        }
        vertices[zenith] = Vector3.UnitY;

        var mesh = new Mesh("Sky");
        mesh.SetPositions(vertices);
        mesh.SetIndices(triangles);
        // Culling can't go by the unit cylinder, because the shader moves the vertices, so the box
        // is made huge.
        mesh.Bounds = new Bounds(Vector3.Zero, new Vector3(SkyBoundsSize));
        MakeSkyBuffers(vertices);
        return mesh;
    }

    void MakeSkyBuffers(Vector3[] vertices)
    {
        mNumSkyVertices = vertices.Length;
        mSkyPrototypeBuffer?.Dispose();
        mSkyPrototypeBuffer = MakePrototypeBuffer(vertices);
        skyComputeShader.SetBuffer("_PrototypeVertices", mSkyPrototypeBuffer);
        skyComputeShader.SetInt("_MaxIndex", mNumSkyVertices - 1);

        mActiveSkyTexture?.Destroy();
        mBackgroundSkyTexture?.Destroy();
        mActiveSkyTexture = new RenderTarget(SkyTexels, mNumSkyVertices, 0, TextureFormat.RgbaHalf);
        mBackgroundSkyTexture = new RenderTarget(SkyTexels, mNumSkyVertices, 0, TextureFormat.RgbaHalf);
        BindSkyTextures();
    }

    void BindSkyTextures()
    {
        // The kernel writes one texture while the material reads the other, so both bindings must
        // be renewed after each exchange.
        skyComputeShader.SetTexture(mUniforms._Data, mBackgroundSkyTexture);
        skyProceduralMaterial.SetTexture(mUniforms._Data, mActiveSkyTexture);
    }

    internal void PrerenderSky()
    {
        if (mNumSkyThreads == 0)
        {
            mNumSkyThreads = ThreadsOf(skyComputeShader);
            Log.Info($"[Compute shader] sky numThreads: {mNumSkyThreads}, numVertices: {mNumSkyVertices}");
        }

        // Viewer and sun are fixed here for the whole pass. Were they set again for each batch,
        // vertices lit in different frames would disagree.
        if (skyPrerenderState == ESkyPrerenderState.START)
        {
            mSkyIndex = 0;
            mSkyEyeRadius = ViewerRadius;
            mSkyMuHorizon = MuHorizon(mSkyEyeRadius);
            SetViewer(skyComputeShader, mSkyEyeRadius, mSkyMuHorizon);
            skyComputeShader.SetVector(mUniforms.sunDirection, TowardSun);
            skyPrerenderState = ESkyPrerenderState.COMPUTING;
        }

        int total = GroupsFor(mNumSkyVertices, mNumSkyThreads);
        // In ASYNC mode 40 groups with a limit of 16 go out as 16, 16 and 8 over three calls;
        // otherwise all go at once.
        int groups = subdivMode == ESubdivisionMode.ASYNC ? Math.Min(maxSkyGroups, total - mSkyIndex) : total;
        // Outside ASYNC mode groups stays at the total, so only the state keeps a READY sky from
        // being dispatched again.
        if (groups > 0 && skyPrerenderState == ESkyPrerenderState.COMPUTING)
        {
            // The first vertex of this batch: the groups before it have each taken mNumSkyThreads
            // vertices.
            skyComputeShader.SetInt("_IndexOffset", mNumSkyThreads * mSkyIndex);
            skyComputeShader.Dispatch(groups, 1, 1);
            mSkyIndex += groups;
        }
        if (mSkyIndex >= total)
            skyPrerenderState = ESkyPrerenderState.READY;
    }

    /// <summary>
    /// Call this once the state is READY, since the background texture is shown from here on.
    /// </summary>
    void SwapSkyPrerenderBuffers()
    {
        (mActiveSkyTexture, mBackgroundSkyTexture) = (mBackgroundSkyTexture, mActiveSkyTexture);
        BindSkyTextures();
        mSkyIndex = 0;
        // The material needs the viewer for which the texture was computed, not the present one,
        // or heights and colours would not match.
        SetViewer(skyProceduralMaterial, mSkyEyeRadius, mSkyMuHorizon);
        skyPrerenderState = ESkyPrerenderState.START;
    }

    void RenderSkyProcedural() => DrawSky(skyProceduralMaterial);

    void RenderSky()
    {
        float radius = ViewerRadius;
        SetViewer(skyMaterial, radius, MuHorizon(radius));
        skyMaterial.SetFloat(mUniforms.exposure, 1);
        DrawSky(skyMaterial);
    }

    void DrawSky(Material material)
    {
        material.SetVector(mUniforms.sunDirection, TowardSun);
        Drawing.Queue(mSkyMesh, Matrix4.Identity, material, Owner.Layer);
    }

    void SetViewer(ShaderValues values, float radius, float muHorizon)
    {
        // A negative angle in radians, as the horizon dips below level. At 1.001 radii the cosine
        // is 0.999 and the angle about -0.045.
        values.SetFloat(mUniforms.horizonStart, -MathF.Acos(muHorizon));
        values.SetFloat(mUniforms.eyeRadius, radius * (float)Frame.geoid.a);
    }

    /// <summary>
    /// The sight line to the horizon is tangent to the unit sphere, which gives 1 / radius. The
    /// limit of 1 keeps Acos from returning NaN for a viewer below the surface.
    /// </summary>
    static float MuHorizon(float radius) => float.MinNumber(1 / radius, 1);
}
