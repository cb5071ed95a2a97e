/*
 * Turns the raw bytes of a saved file into plain objects and decides whether they are acceptable.
 * ReadInts and IsObject decode the bytes as UTF-8, run a fresh Parser over the text, and then
 * check the shape of the tree it returns. The parser is recursive descent: Value looks at one
 * character and hands over to the method for that kind, and Object and Array call Value again for
 * their contents. All of them share one position that only moves forward. Malformed text surfaces
 * as a FormatException, which the two entry points turn into a reason.
 */
using System.Globalization;
using System.Text;

namespace Coralline.KillTest;

/// <summary>
/// A reader of its own for the game's saved files: a small JSON parser (objects, arrays, strings, numbers,
/// true/false/null) and the saved-values layout on top — {"format": 1, "ints": {...}, "floats": {...}}.
/// It refuses anything the game should never write: a duplicate key, a missing section, a fraction among the
/// whole numbers, trailing bytes.
/// </summary>
internal static class SavedDoc
{
    /// <summary>The whole-number values of a saved-values file, or null with the reason.</summary>
    public static Dictionary<string, long>? ReadInts(byte[] bytes, out string reason)
    {
        reason = "";
        try
        {
            var root = new Parser(Encoding.UTF8.GetString(bytes)).Document();
            if (root is not Dictionary<string, object?> doc) { reason = "not an object"; return null; }
            // Numbers arrive as decimal, so 1 and 1.0 both pass here, while the string "1" does
            // not.
            if (!doc.TryGetValue("format", out var format) || format is not decimal f || f != 1) { reason = "no format 1"; return null; }
            if (!doc.TryGetValue("ints", out var intsNode) || intsNode is not Dictionary<string, object?> ints) { reason = "no ints section"; return null; }
            // The floats section must be present and be an object, but its values are not
            // examined.
            if (!doc.TryGetValue("floats", out var floatsNode) || floatsNode is not Dictionary<string, object?>) { reason = "no floats section"; return null; }
            var result = new Dictionary<string, long>(StringComparer.Ordinal);
            foreach (var (key, value) in ints)
            {
                // Judged by value, not spelling: 5.0 and 5e0 pass as 5, 5.5 fails the truncation
                // test, and 2147483648 fails the int range. The range test also means the cast to
                // long below cannot overflow.
                if (value is not decimal d || d != decimal.Truncate(d) || d < int.MinValue || d > int.MaxValue) { reason = $"int {key} is not a whole number"; return null; }
                result[key] = (long)d;
            }
            return result;
        }
        catch (FormatException e)
        {
            reason = e.Message;
            return null;
        }
    }

    /// <summary>True when the bytes are one well-formed JSON object (the settings file).</summary>
    public static bool IsObject(byte[] bytes, out string reason)
    {
        reason = "";
        // Only the outermost value is tested for its kind; an array or a bare number parses but
        // gives false.
        try { return new Parser(Encoding.UTF8.GetString(bytes)).Document() is Dictionary<string, object?>; }
        catch (FormatException e) { reason = e.Message; return false; }
    }

    /// <summary>
    /// Good for one document: the position starts at 0 and is never rewound.
    /// </summary>
    private sealed class Parser(string text)
    {
        private int _at;

        public object? Document()
        {
            // UTF8.GetString keeps a byte order mark as a character, and Space would not skip it.
            if (text.Length > 0 && text[0] == '\uFEFF') _at = 1;
            var value = Value(0);
            Space();
            if (_at != text.Length) throw new FormatException($"bytes after the document at {_at}");
            return value;
        }

        private object? Value(int depth)
        {
            // Bounds the recursion, since a stack overflow could not be caught. The root is depth
            // 0, so a value inside 65 nested arrays is refused.
            if (depth > 64) throw new FormatException("nested too deep");
            Space();
            if (_at >= text.Length) throw new FormatException("ends early");
            char c = text[_at];
            switch (c)
            {
                case '{': return Object(depth);
                case '[': return Array(depth);
                case '"': return String();
                case 't': Word("true"); return true;
                case 'f': Word("false"); return false;
                case 'n': Word("null"); return null;
                default: return Number();
            }
        }

        private Dictionary<string, object?> Object(int depth)
        {
            var o = new Dictionary<string, object?>(StringComparer.Ordinal);
            _at++;
            Space();
            // The empty object is settled before the loop, so a comma must be followed by another
            // key and {"a":1,} is refused.
            if (Peek() == '}') { _at++; return o; }
            while (true)
            {
                Space();
                if (Peek() != '"') throw new FormatException($"a key expected at {_at}");
                var key = String();
                Space();
                Expect(':');
                if (!o.TryAdd(key, Value(depth + 1))) throw new FormatException($"the key \"{key}\" is there twice");
                Space();
                if (Peek() == ',') { _at++; continue; }
                Expect('}');
                return o;
            }
        }

        private List<object?> Array(int depth)
        {
            var a = new List<object?>();
            _at++;
            Space();
            // As with objects, only an empty array may close here; in [1,] the bracket after the
            // comma reaches Number and is refused.
            if (Peek() == ']') { _at++; return a; }
            while (true)
            {
                a.Add(Value(depth + 1));
                Space();
                if (Peek() == ',') { _at++; continue; }
                Expect(']');
                return a;
            }
        }

        private string String()
        {
            Expect('"');
            var b = new StringBuilder();
            while (true)
            {
                if (_at >= text.Length) throw new FormatException("a string does not end");
                char c = text[_at++];
                if (c == '"') return b.ToString();
                if (c < ' ') throw new FormatException("a control character in a string");
                if (c != '\\') { b.Append(c); continue; }
                if (_at >= text.Length) throw new FormatException("a string does not end");
                char e = text[_at++];
                switch (e)
                {
                    case '"' or '\\' or '/': b.Append(e); break;
                    case 'b': b.Append('\b'); break;
                    case 'f': b.Append('\f'); break;
                    case 'n': b.Append('\n'); break;
                    case 'r': b.Append('\r'); break;
                    case 't': b.Append('\t'); break;
                    case 'u':
                        // Without this test the slice below would throw an
                        // ArgumentOutOfRangeException, which the callers do not catch.
                        if (_at + 4 > text.Length) throw new FormatException("a short \\u escape");
                        // Each escape gives one UTF-16 unit, so a character outside the basic
                        // plane comes from two escapes in a row.
                        b.Append((char)int.Parse(text.AsSpan(_at, 4), NumberStyles.HexNumber, CultureInfo.InvariantCulture));
                        _at += 4;
                        break;
                    default: throw new FormatException($"a bad escape \\{e}");
                }
            }
        }

        private decimal Number()
        {
            // Gathers any run of number characters and leaves the judgement to decimal.TryParse:
            // -12.5e1 becomes -125, while 1-2 is gathered whole and then refused.
            int start = _at;
            while (_at < text.Length && (char.IsAsciiDigit(text[_at]) || text[_at] is '-' or '+' or '.' or 'e' or 'E')) _at++;
            // Value's default case also lands here for stray characters. It has already checked
            // that the text goes on, so the index is in range.
            if (start == _at) throw new FormatException($"an unexpected '{text[start]}' at {start}");
            if (!decimal.TryParse(text.AsSpan(start, _at - start), NumberStyles.Float, CultureInfo.InvariantCulture, out var d))
                throw new FormatException($"a bad number at {start}");
            return d;
        }

        private void Word(string w)
        {
            // Text that ends within the word compares as unequal rather than throwing. What
            // follows the word is left to the caller, so truex fails at the x.
            if (string.CompareOrdinal(text, _at, w, 0, w.Length) != 0) throw new FormatException($"an unexpected word at {_at}");
            _at += w.Length;
        }

        private void Space()
        {
            while (_at < text.Length && text[_at] is ' ' or '\t' or '\n' or '\r') _at++;
        }

        /// <summary>
        /// At the end of the text this gives a null character, which matches none of the expected
        /// marks, so callers need no bounds check.
        /// </summary>
        private char Peek() => _at < text.Length ? text[_at] : '\0';

        private void Expect(char c)
        {
            if (Peek() != c) throw new FormatException($"'{c}' expected at {_at}");
            _at++;
        }
    }
}
