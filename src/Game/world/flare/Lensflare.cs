using QV.Rendering;
using Velmora.Engine.Graphics;

/// <summary>Holds the settings of a flare and draws nothing; <see cref="QVLensflare"/> is the one that does.</summary>
public sealed class Lensflare : SceneBehaviour
{
    public QVLightsource? sun;
    public bool disableShadow;
    public Shader? apertureShader, speckShader, ringShader, sparkShader;
    public Material? rainbowMaterial;
    public Mesh? apertureMesh, speckMesh, ringMesh, sparkMesh, rainbowMesh;
}
