using System.Reflection;
using Velmora.Engine.Graphics;

namespace com.tavo.Utils;

/// <summary>Fills a subclass's public int fields with shader property ids: "sunDirection" gets that of "_SunDirection".</summary>
public class ShaderUniforms
{
    public ShaderUniforms()
    {
        foreach (FieldInfo field in GetType().GetFields().Where(field => field.FieldType == typeof(int) && !field.IsLiteral))
        {
            string name = field.Name.StartsWith('_') ? field.Name[1..] : field.Name;
            field.SetValue(this, ShaderProperty.IdOf($"_{char.ToUpperInvariant(name[0])}{name[1..]}"));
        }
    }
}
