using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Velmora.Engine.Graphics;

enum ShaderStage { Vertex, Fragment, Compute }

/// <summary>A shader file with its includes put in and its pragmas understood. docs/shaders.md describes the form.</summary>
sealed partial class ShaderSource
{
    readonly Func<string, string> readFile;
    /// <summary>
    /// In order of inclusion, so the first is the main file, on which Locate falls back.
    /// </summary>
    readonly List<string> files = [];
    readonly List<Line> lines = [];
    readonly HashSet<string> testedWords = [];
    readonly HashSet<(ShaderStage?, string)> included = [];
    ShaderStage? section;
    UInt128 keywordMask;
    int keywordsSeen;

    ShaderSource(Func<string, string> readFile) => this.readFile = readFile;

    public RenderState State { get; private set; } = RenderState.Opaque;
    public int Queue { get; private set; } = RenderQueue.Opaque;
    public HashSet<(string Name, string Value)> Tags { get; } = [];
    public Dictionary<string, Texture> DefaultTextures { get; } = [];

    /// <summary>Why the file cannot be used, if it cannot.</summary>
    public string? Error { get; private set; }

    /// <summary>The keywords that make a difference to this shader.</summary>
    public UInt128 KeywordMask
    {
        get
        {
            // A word that is not yet a keyword adds zero, so the mask is brought up to date
            // whenever more keywords are registered. Bits are never reassigned, so those already
            // in the mask stay right.
            if (keywordsSeen != Keywords.Count)
            {
                keywordsSeen = Keywords.Count;
                foreach (string word in testedWords)
                    keywordMask |= Keywords.Find(word);
            }
            return keywordMask;
        }
    }

    /// <summary>
    /// A missing or malformed file does not throw: the source comes back with Error set and
    /// whatever was read before the failure.
    /// </summary>
    public static ShaderSource Read(string file, Func<string, string> readFile)
    {
        var source = new ShaderSource(readFile);
        try
        {
            source.Include(file);
        }
        catch (Exception error) when (error is IOException or InvalidDataException)
        {
            source.Error = error.Message;
        }
        return source;
    }

    /// <summary>Whether both shaders list the same value for a tag.</summary>
    public bool SharesTag(ShaderSource other, string name)
    {
        // A name may be listed with several values; one pair in common is enough. A tag that
        // either shader lacks gives false.
        foreach (var tag in Tags)
        {
            if (tag.Name == name && other.Tags.Contains(tag))
                return true;
        }
        return false;
    }

    /// <summary>
    /// One stage's text. Its lines are numbered by their place in the whole, which <see cref="Locate"/> undoes.
    /// </summary>
    public string TextOf(ShaderStage stage)
    {
        var text = new StringBuilder("#line 1\n");
        // Lines of other stages become empty instead of being left out, so line n is lines[n - 1]
        // in every stage.
        foreach (Line line in lines)
            text.Append(line.Section is null || line.Section == stage ? line.Text : "").Append('\n');
        return text.ToString();
    }

    /// <summary>The file and line that a line of <see cref="TextOf"/> came from.</summary>
    public string Locate(int number) =>
        number >= 1 && number <= lines.Count ? $"{lines[number - 1].File}:{lines[number - 1].Number}" : files[0];

    void Include(string file)
    {
        if (included.Contains((null, file)) || !included.Add((section, file)))
            return;
        files.Add(file);
        string[] text = readFile(file).Split('\n');
        for (int i = 0; i < text.Length; i++)
        {
            try
            {
                // Trimming the end also drops the carriage return that splitting at '\n' leaves.
                if (!TakeDirective(text[i]))
                    lines.Add(new Line(text[i].TrimEnd(), section, file, i + 1));
            }
            catch (Exception error) when (error is IOException or FormatException or ArgumentException)
            {
                // An InvalidDataException is not among those caught, so an error in a nested file
                // keeps the position given there and is not wrapped again at each #include.
                throw new InvalidDataException($"{file}:{i + 1}: {error.Message}");
            }
        }
    }

    /// <summary>False for a line that the compiler must see.</summary>
    bool TakeDirective(string line)
    {
        if (!line.AsSpan().TrimStart().StartsWith('#'))
            return false;
        // Only the matching below ignores a trailing comment; a kept line goes to the compiler
        // whole.
        string code = line.Split("//")[0];
        switch (code.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            case ["#include", var file]:
                Include(file.Trim('"'));
                return true;
            case ["#pragma", .. var words]:
                TakePragma(words);
                return true;
            case ["#if" or "#ifdef" or "#ifndef" or "#elif", ..]:
                // "#if defined(FOG)" yields if, defined and FOG. Words that are no keywords do no
                // harm, as they have no bit.
                testedWords.UnionWith(Word().Matches(code).Select(match => match.Value));
                return false;
            default:
                return false;
        }
    }

    void TakePragma(string[] words)
    {
        switch (words)
        {
            case [var stage]: section = Choice<ShaderStage>(stage); break;
            case ["queue", var queue]: Queue = (int)Number(queue); break;
            case ["tag", var name, var value]: Tags.Add((name, value)); break;
            case ["texture", var name, var look]: DefaultTextures[name] = PlainTexture(look); break;
            default: State = WithPragma(State, words); break;
        }
    }

    static RenderState WithPragma(RenderState state, string[] words) => words switch
    {
        ["blend", var blend] => state with { Blend = Choice<Blend>(blend) },
        ["cull", var cull] => state with { Cull = Choice<Cull>(cull) },
        ["color_write", "on" or "off"] => state with { ColorWrite = words[1] == "on" },
        ["depth_write", "on" or "off"] => state with { DepthWrite = words[1] == "on" },
        ["depth_clamp", "on" or "off"] => state with { DepthClamp = words[1] == "on" },
        ["depth_test", var test] => state with { DepthTest = Choice<Comparison>(test) },
        ["depth_offset", var factor, var units] => state with { DepthOffset = new(Number(factor), Number(units)) },
        ["stencil", var reference, var test, "keep" or "replace"] => state with
        {
            StencilReference = (int)Number(reference),
            StencilTest = test[0] == '_' ? Comparison.Always : Choice<Comparison>(test),
            StencilTestProperty = test[0] == '_' ? new ShaderProperty(ShaderProperty.IdOf(test)) : default(ShaderProperty?),
            StencilWrite = words[3] == "replace",
        },
        _ => throw new FormatException($"unknown pragma \"{string.Join(' ', words)}\""),
    };

    static Texture PlainTexture(string look) => look switch
    {
        "white" => Texture.White,
        "black" => Texture.Black,
        "clear" => Texture.Clear,
        _ => throw new FormatException($"unknown texture \"{look}\""),
    };

    /// <summary>
    /// An unknown word throws ArgumentException, to which Include adds the file and line.
    /// </summary>
    static T Choice<T>(string word) where T : struct, Enum => Enum.Parse<T>(word, ignoreCase: true);

    /// <summary>
    /// The invariant culture keeps "0.5" one half on systems that write a decimal comma.
    /// </summary>
    static float Number(string word) => float.Parse(word, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"[A-Za-z_]\w*")]
    private static partial Regex Word();

    /// <summary>
    /// A null Section puts the line into every stage; Number counts from 1 within File.
    /// </summary>
    readonly record struct Line(string Text, ShaderStage? Section, string File, int Number);
}
