/*
 * Splits text into rows of fields in one pass, with a three-state machine that decides whether a
 * character is structure or content. Parse gathers text in field, EndField moves it to row, and
 * EndRow moves row to rows. The local functions share these buffers and empty them for the next
 * use.
 */
using System.Text;

/// <summary>
/// Reads comma- or semicolon-separated text; whichever comes first is the separator. Quotes protect separators and line
/// breaks, a backslash inside them keeps the next character, and empty fields are dropped.
/// </summary>
public static class CsvParser
{
    enum State { NORMAL, QUOTE, ESCAPE }

    public static string[][] Parse(string csv)
    {
        List<string[]> rows = [];
        List<string> row = [];
        var field = new StringBuilder();
        var state = State.NORMAL;
        char? separator = null;

        foreach (char c in csv)
        {
            switch (state, c)
            {
                case (State.NORMAL, '"'):
                    state = State.QUOTE;
                    break;
                // The first unquoted one of the two sets the separator; in a;b,c the later comma
                // falls to default, giving a and b,c.
                case (State.NORMAL, ',' or ';') when c == (separator ??= c):
                    EndField();
                    break;
                case (State.NORMAL, '\r' or '\n'):
                    EndRow();
                    break;
                case (State.QUOTE, '"'):
                    state = State.NORMAL;
                    break;
                case (State.QUOTE, '\\'):
                    state = State.ESCAPE;
                    break;
                case (State.ESCAPE, _):
                    field.Append(c);
                    state = State.QUOTE;
                    break;
                default:
                    field.Append(c);
                    break;
            }
        }
        // The last row needs no line break. After a final one this adds an empty row, and \r\n
        // ends a row twice.
        EndRow();
        return [.. rows];

        void EndField()
        {
            if (field.Length > 0)
                row.Add(field.ToString());
            field.Clear();
        }

        void EndRow()
        {
            EndField();
            rows.Add([.. row]);
            row.Clear();
        }
    }
}
