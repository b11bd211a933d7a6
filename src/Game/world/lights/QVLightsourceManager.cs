/*
 * Keeps the shadow cameras registered for each light group and turns them into shader input in the
 * late update. For each group UpdateShadowCameras collects the active cameras, sorts their lights
 * into slots, uploads the slots to the group's materials and picks the shader variant for the
 * counts. The slot arrays are shared by all groups, so one group has to be uploaded before the
 * next is collected. LightsourceUpdate is raised when all groups are done.
 */
using com.tavo.Utils;
using Velmora.Engine.Graphics;
using static QV.Rendering.QVGameLoopUtil;

namespace QV.Rendering;

/// <summary>Every frame, hands each group's materials the lights and shadow maps of its active shadow cameras.</summary>
[Singleton]
public class QVLightsourceManager : SceneBehaviour
{
    public const int kMaxLights = 4, kMaxSpots = 4;

    public sealed class Uniforms : ShaderUniforms
    {
        public int _QVLightPosition, _QVLightDirection, _QVLightColor, _QVLightFalloff, _QVShadowMatrix;
        public int _QVShadowMap0, _QVShadowMap1, _QVShadowMap2, _QVShadowMap3;
        public readonly int[] _ShadowMaps;

        /// <summary>
        /// The array copies the ids, so they have to be set by the base constructor, which runs
        /// before this body.
        /// </summary>
        public Uniforms() => _ShadowMaps = [_QVShadowMap0, _QVShadowMap1, _QVShadowMap2, _QVShadowMap3];
    }

    static readonly Uniforms mUniforms = new();

    /// <summary>The last one that was active in the latest update.</summary>
    public QVShadowCamera? directionalShadowCamera;

    /// <summary>
    /// Groups are served in the order they were first added, which decides whose directional camera
    /// is the last one.
    /// </summary>
    readonly OrderedDictionary<QVLightGroup, List<QVShadowCamera>> mLightGroups = [];
    /// <summary>
    /// The counts last selected for each group, so that keywords are rewritten only when one
    /// changes.
    /// </summary>
    readonly Dictionary<QVLightGroup, (int Lights, int Spots)> mGroupCounters = [];
    readonly Vector4[] mLightPositions = new Vector4[kMaxLights];
    readonly Vector4[] mLightDirections = new Vector4[kMaxLights];
    readonly Vector4[] mLightColors = new Vector4[kMaxLights];
    readonly Vector4[] mLightFalloff = new Vector4[kMaxLights];
    readonly Matrix4[] mShadowMatrix = new Matrix4[kMaxLights];
    readonly Texture?[] mShadowMap = new Texture?[kMaxLights];
    readonly QVShadowCamera[] mRenderLights = new QVShadowCamera[kMaxLights];

    public event Action? LightsourceUpdate;

    public static QVLightsourceManager INSTANCE => Singleton<QVLightsourceManager>.INSTANCE;

    protected override void OnEnabled() => lateUpdateQueue.Add(ELateUpdateQueue.UPDATE_SHADOW_CAMERAS, UpdateShadowCameras);

    protected override void OnDisabled()
    {
        lateUpdateQueue.Remove(ELateUpdateQueue.UPDATE_SHADOW_CAMERAS, UpdateShadowCameras);
        // With no more updates the last lights would stay on the materials, so each group goes
        // back to the variant without lights.
        foreach (var group in mLightGroups.Keys)
            SelectShaderVariant(0, 0, group);
    }

    public void AddShadowCamera(QVShadowCamera _shadowCam)
    {
        foreach (var group in _shadowCam.lightGroups)
        {
            mLightGroups.TryAdd(group, []);
            var cameras = mLightGroups[group];
            if (cameras.Contains(_shadowCam))
                throw new InvalidOperationException($"QVShadowCam {_shadowCam} in group {group} already exists");
            // The cap keeps CollectActive and the slots within their arrays. A full group turns
            // the camera away, but the camera's other groups may still take it.
            if (cameras.Count < kMaxLights)
                cameras.Add(_shadowCam);
            else
                Log.Warning("Max lightsource count reached for lightgroup " + group.Name);
        }
    }

    public void RemoveShadowCamera(QVShadowCamera _shadowCam)
    {
        // An emptied list stays in the dictionary, so the next update switches that group to no
        // lights. Where a full group turned the camera away, Remove finds nothing and does no
        // harm.
        foreach (var group in _shadowCam.lightGroups)
            mLightGroups[group].Remove(_shadowCam);
    }

    public void GetEditorInfo(
        out IReadOnlyDictionary<QVLightGroup, List<QVShadowCamera>> _lightGroups,
        out IReadOnlyDictionary<QVLightGroup, (int Lights, int Spots)> _counters) =>
        (_lightGroups, _counters) = (mLightGroups, mGroupCounters);

    void UpdateShadowCameras()
    {
        // Cleared first, so it stays null when no group has an active directional light.
        directionalShadowCamera = null;
        foreach (var (group, cameras) in mLightGroups)
        {
            int count = CollectActive(cameras);
            int spots = FillSlots(count);
            if (count > 0)
                Upload(group, count);
            SelectShaderVariant(count, spots, group);
        }
        LightsourceUpdate?.Invoke();
    }

    int CollectActive(List<QVShadowCamera> cameras)
    {
        int count = 0;
        foreach (var camera in cameras)
        {
            camera.UpdateShadowCameraStatus();
            if (camera.isShadowCamActive)
                mRenderLights[count++] = camera;
        }
        return count;
    }

    /// <summary>Spots fill the slots from the front and directional lights from the back.</summary>
    /// <returns>The number of spots.</returns>
    int FillSlots(int count)
    {
        // The two counts are enough to tell the slots apart: those below spots are spots, the rest
        // directional. Cameras in the order directional, spot, directional take slots 2, 0 and 1.
        int spots = 0, back = count;
        foreach (var camera in mRenderLights.AsSpan(0, count))
        {
            var light = camera.lightsource;
            int slot = light.IsSpot ? spots++ : --back;
            mLightPositions[slot] = new Vector4(light.Transform.Position, 0);
            mLightDirections[slot] = new Vector4(light.Transform.Forward, 0);
            mLightColors[slot] = light.color;
            if (light.IsSpot)
                mLightFalloff[slot] = new Vector4(light.cone.cosMinAngle, light.cone.cosMaxAngle, 0, 0);
            else
                directionalShadowCamera = camera;

            // Comes before the map and matrix are read, or the slot could get those of an earlier
            // update.
            camera.UpdateTransforms();
            mShadowMap[slot] = camera.shadowMap;
            mShadowMatrix[slot] = camera.shadowMatrix;
        }
        return spots;
    }

    void Upload(QVLightGroup group, int count)
    {
        foreach (var material in group.materials)
        {
            // The arrays go out whole, so slots from count on may still hold an earlier group's
            // lights; the variant carries the number that apply.
            material.SetVectors(mUniforms._QVLightPosition, mLightPositions);
            material.SetVectors(mUniforms._QVLightDirection, mLightDirections);
            material.SetVectors(mUniforms._QVLightColor, mLightColors);
            material.SetVectors(mUniforms._QVLightFalloff, mLightFalloff);
            material.SetMatrices(mUniforms._QVShadowMatrix, mShadowMatrix);
            for (int slot = 0; slot < count; slot++)
                material.SetTexture(mUniforms._ShadowMaps[slot], mShadowMap[slot]);
        }
    }

    /// <summary>There is no keyword for four lights.</summary>
    void SelectShaderVariant(int numLights, int numSpots, QVLightGroup group)
    {
        if (mGroupCounters.TryGetValue(group, out var selected) && selected == (numLights, numSpots))
            return;
        mGroupCounters[group] = (numLights, numSpots);
        // Turns one keyword on and the others off: two lights, one of them a spot, leave only
        // NUM_LIGHTS_2_NUM_SPOTS_1.
        for (int lights = 0; lights < kMaxLights; lights++)
            for (int spots = 0; spots < kMaxSpots; spots++)
                foreach (var material in group.materials)
                    material.SetKeyword($"NUM_LIGHTS_{lights}_NUM_SPOTS_{spots}", lights == numLights && spots == numSpots);
    }
}
