using System.Text;
using QV.Input;
using Velmora.Engine.Graphics;
using Velmora.Engine.Input;
using Velmora.Engine.UI;

/// <summary>An overlay of the tilt and tap channels, and a place where the gear and autopilot leave values for a debugger.</summary>
public sealed class Debugging : SceneBehaviour
{
    /// <summary>The automatic brakes' demand, left and right, before it is limited.</summary>
    public static readonly float[] wheelbrakes = new float[2];

    /// <summary>Present and greatest wheel loads in pounds-force: nose, left, right.</summary>
    public static readonly float[] wow = new float[3], wowMax = new float[3];

    public static Vector3 ppovOffset;

    static readonly QVInput.Physical.EAnalog[] TiltChannels = Named<QVInput.Physical.EAnalog>("TILT");
    static readonly QVInput.Physical.EButton[] TapChannels = Named<QVInput.Physical.EButton>("SCREEN");

    public SceneObject? debugRenderer;
    public Text debugText = null!;
    public List<Texture> textures = [];
    public Material? UIMaterial, flightdeckMaterial;
    public Text?[] logText = new Text?[5];
    public bool enableDebugging = true;
    public Vector3 calibratedOrientation;

    readonly StringBuilder lines = new();

    public static void ToggleShaderKeyword(string keyword, bool enabled)
    {
        Shader.Globals.SetKeyword(keyword, enabled);
        Log.Info($"ShaderKeyword {keyword}: {Shader.Globals.HasKeyword(keyword)}");
    }

    protected override void OnFrame()
    {
        QVInput.Physical physical = QVInput.INSTANCE.physical;
        lines.Clear();
        foreach (var channel in TiltChannels) lines.Append($"{channel,16}:{physical[channel]:0.00} \n");
        lines.Append($"Gravity     : {Sensors.Gravity?.Reading ?? Vector3.Zero:0.00} \n");
        lines.Append($"Acceleration: {Sensors.Accelerometer?.Reading ?? Vector3.Zero:0.00} \n");
        foreach (var channel in TapChannels) lines.Append($"{channel,16}:{physical[channel]} \n");
        debugText.Value = lines.ToString();
    }

    static T[] Named<T>(string prefix) where T : struct, Enum =>
        [.. Enum.GetValues<T>().Where(channel => channel.ToString().StartsWith(prefix, StringComparison.Ordinal))];
}
