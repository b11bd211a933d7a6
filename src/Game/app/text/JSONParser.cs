/*
 * Turns JSON text into plain objects by recursive descent over one cursor, _index, which the
 * reading methods share and which only moves forward. ParseObject picks a method by the first
 * character that is not whitespace; arrays and dictionaries go through ParseItems, which comes
 * back to ParseObject for each value. Every read starts where the last one stopped, so calls must
 * follow the order of the text. Text after the first complete value is not examined.
 */
using System.Globalization;
using System.Text;

namespace TAVO.Utils;

/// <summary>
/// Reads JSON into strings, doubles, booleans, nulls, lists and dictionaries. Missing commas and colons and trailing commas
/// are let through; anything else that is wrong, the text ending too soon included, is a <see cref="FormatException"/>.
/// </summary>
public sealed class JSONParser(string data)
{
    const string _WHITESPACE = " \t\n\r";
    const string _DELIMITER = ",}]" + _WHITESPACE;

    readonly string _stringToParse = data;
    int _index;

    public bool endOfFile => _index >= _stringToParse.Length;

    ReadOnlySpan<char> remainingString => _stringToParse.AsSpan(_index);

    /// <summary>
    /// Reading past the end throws here, so loops that test Current need no end check of their own.
    /// </summary>
    char Current => endOfFile ? throw new FormatException("Unexpected end of text") : _stringToParse[_index];

    /// <summary>
    /// This cast and the next two let null through and throw InvalidCastException for another type;
    /// Double and Float refuse null too.
    /// </summary>
    public static string? String(object? o) => (string?)o;

    public static List<object?>? List(object? o) => (List<object?>?)o;

    public static Dictionary<string, object?>? Dictionary(object? o) => (Dictionary<string, object?>?)o;

    public static double Double(object? o) => o as double? ?? throw new InvalidCastException($"{o ?? "null"} is not a number");

    public static float Float(object? o) => (float)Double(o);

    public object? ParseObject()
    {
        _Skip(_WHITESPACE);
        return Current switch
        {
            '"' => ParseDoubleQuotedString(),
            '[' => ParseArray(),
            '{' => ParseDictionary(),
            'f' => Literal("false", false),
            'n' => Literal("null", null),
            't' => Literal("true", true),
            _ => ParseNumber(),
        };
    }

    public string ParseDoubleQuotedString()
    {
        _Skip(_WHITESPACE);
        _ExpectAnyOf("\"");
        string text = _ParseUntil("\"", allowQuote: true);
        _ExpectAnyOf("\"");
        return text;
    }

    /// <summary>A number must be followed by a delimiter, even at the end of the text.</summary>
    public double ParseNumber()
    {
        _Skip(_WHITESPACE);
        // For 1.5] this gives 1.5 and leaves the bracket for ParseItems. The invariant culture
        // keeps the point a decimal sign on every system, and text that is no number is a
        // FormatException.
        return double.Parse(_ParseUntil(_DELIMITER, allowQuote: false), NumberStyles.Float, CultureInfo.InvariantCulture);
    }

    public List<object?> ParseArray()
    {
        List<object?> items = [];
        ParseItems("[", ",]", () => items.Add(ParseObject()));
        return items;
    }

    public Dictionary<string, object?> ParseDictionary()
    {
        Dictionary<string, object?> pairs = [];
        ParseItems("{", ",}", () =>
        {
            string key = ParseDoubleQuotedString();
            _Skip(_WHITESPACE);
            _ExpectAnyOf(":");
            // The value is parsed before the key is added, so a repeated key is reported only
            // after its value was read.
            if (!pairs.TryAdd(key, ParseObject())) throw new FormatException($"The key {key} is repeated");
        });
        return pairs;
    }

    void ParseItems(string opening, string commaOrClosing, Action parseItem)
    {
        // Deep nesting becomes an exception that the caller can catch, instead of the end of the process.
        System.Runtime.CompilerServices.RuntimeHelpers.EnsureSufficientExecutionStack();
        char closing = commaOrClosing[^1];
        _Skip(_WHITESPACE);
        _ExpectAnyOf(opening);
        // In [1,2] the first test sees 1, consumes nothing and lets the body parse it; the next
        // takes the comma, the last takes the bracket and ends the loop. A missing comma just
        // yields NUL, which also leads to the body.
        for (_Skip(_WHITESPACE); _ExpectAnyOf(commaOrClosing) != closing; _Skip(_WHITESPACE))
        {
            _Skip(_WHITESPACE);
            // After a trailing comma, as in [1,], the closing character is already here; it is
            // left for the loop's test.
            if (Current != closing) parseItem();
        }
    }

    object? Literal(string spelling, object? value)
    {
        _ExpectString(spelling);
        return value;
    }

    void _Skip(string charactersToSkip)
    {
        while (!endOfFile && charactersToSkip.Contains(Current)) _index++;
    }

    /// <summary>Consumes and returns the current character if it is one of these; otherwise returns NUL.</summary>
    char _ExpectAnyOf(ReadOnlySpan<char> expectedCharacters) => expectedCharacters.Contains(Current) ? Take() : '\0';

    void _ExpectString(string expectedString)
    {
        for (int i = 0; i < expectedString.Length; i++)
        {
            if (_ExpectAnyOf([expectedString[i]]) != '\0') continue;
            throw new FormatException(
                $"Did not see expected string \"{expectedString}\", char at index {i} was '{Current}' insted of '{expectedString[i]}'");
        }
    }

    string _ParseUntil(string stopCharacters, bool allowQuote)
    {
        StringBuilder text = new();
        while (!stopCharacters.Contains(Current))
        {
            char next = Take();
            text.Append(allowQuote && next == '\\' ? Unescape(Take()) : next);
        }
        return text.ToString();
    }

    char Unescape(char letter) => letter switch
    {
        '"' or '/' or '\\' => letter,
        'b' => '\b',
        'f' => '\f',
        'n' => '\n',
        'r' => '\r',
        't' => '\t',
        'u' => (char)ushort.Parse([Take(), Take(), Take(), Take()], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture),
        _ => throw new FormatException($"Unknown escape \\{letter} before {remainingString[..Math.Min(remainingString.Length, 20)]}"),
    };

    char Take()
    {
        // Read before the step, so at the end of the text the exception leaves _index unchanged.
        char taken = Current;
        _index++;
        return taken;
    }
}
