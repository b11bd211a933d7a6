namespace Velmora.Engine.Graphics;

/// <summary>One compute kernel with its inputs. Where the device has no compute shaders it does nothing.</summary>
public sealed class ComputeShader(Shader shader) : ShaderValues
{
    bool hasWarned;

    public ComputeShader(string shaderName) : this(Shader.Find(shaderName)) { }

    public static bool IsSupported => Drawing.Device.Info.SupportsCompute;

    public Shader Shader => shader;

    /// <summary>Threads to a group; one each way where compute shaders are missing.</summary>
    public GroupSize GroupSize => IsSupported ? Drawing.Device.GroupSizeOf(this) : new(1, 1, 1);

    public void Dispatch(int groupsX, int groupsY = 1, int groupsZ = 1)
    {
        if (IsSupported)
        {
            Drawing.Device.Dispatch(this, groupsX, groupsY, groupsZ);
        }
        else if (!hasWarned)
        {
            hasWarned = true;
            Log.Warning($"[Graphics] {shader.Name} does nothing: this device has no compute shaders.");
        }
    }
}
