using System.Text;

namespace Vantor.Platform;

/// <summary>A run of one colour placed on a line: its offset from the line's left end and its width.</summary>
internal readonly record struct PlacedRun(string Text, Color? Color, float X, float Width);

/// <summary>
/// Text broken into lines of coloured runs, in layout units. Lines break at explicit line ends and, when a width
/// is given, between words; a word longer than a whole line breaks between letters. Spaces where a line wraps,
/// and at the end of the text, take no room.
/// </summary>
internal sealed class TextLayout
{
    readonly List<List<PlacedRun>> lines = new();
    readonly List<float> lineWidths = new();
    readonly ITextMeasurer measurer;
    readonly float pixelSize;
    readonly float pixelsPerUnit;
    readonly float maxWidth;

    TextLayout(ITextMeasurer measurer, float fontSize, float pixelsPerUnit, float maxWidth, float lineSpacing)
    {
        this.measurer = measurer;
        this.pixelsPerUnit = pixelsPerUnit;
        this.maxWidth = maxWidth;
        pixelSize = fontSize * pixelsPerUnit;
        LineHeight = measurer.LineHeight(pixelSize) / pixelsPerUnit * lineSpacing;
        FontSize = fontSize;
    }

    public float FontSize { get; }

    public float LineHeight { get; }

    public int LineCount => lines.Count;

    public IReadOnlyList<PlacedRun> Line(int index) => lines[index];

    public float LineWidth(int index) => lineWidths[index];

    /// <summary>The widest line.</summary>
    public float Width => lineWidths.Count == 0 ? 0f : lineWidths.Max();

    public float Height => lines.Count * LineHeight;

    /// <param name="maxWidth">Wrap width in layout units; infinity for no wrapping.</param>
    /// <param name="pixelsPerUnit">Window pixels per layout unit, so words are measured at the size they are drawn.</param>
    public static TextLayout Build(string text, bool rich, float fontSize, float maxWidth, float lineSpacing, float pixelsPerUnit, ITextMeasurer measurer)
    {
        var layout = new TextLayout(measurer, MathF.Max(fontSize, 0f), pixelsPerUnit > 0f ? pixelsPerUnit : 1f, maxWidth, lineSpacing);
        if (text.Length > 0) layout.Fill(RichText.Parse(text, rich));
        return layout;
    }

    float Measure(string s) => s.Length == 0 ? 0f : measurer.Width(s, pixelSize) / pixelsPerUnit;

    void Fill(List<TextSpan> spans)
    {
        var line = new LineBuilder();
        var spaces = new List<TextSpan>();
        var word = new List<TextSpan>();
        var wrapped = false;

        void EndWord()
        {
            if (word.Count == 0) return;
            var wordWidth = word.Sum(p => Measure(p.Text));
            var spaceWidth = spaces.Sum(p => Measure(p.Text));
            if (!line.IsEmpty && line.Width + spaceWidth + wordWidth > maxWidth + 0.01f)
            {
                Finish(line);
                spaces.Clear();
                wrapped = true;
            }
            // Spaces that fall where a line wraps are dropped; the ones a line starts with are kept.
            if (!(line.IsEmpty && wrapped)) foreach (var s in spaces) line.Add(s, Measure(s.Text));
            spaces.Clear();
            if (line.IsEmpty && wordWidth > maxWidth) BreakLetters(word, line);
            else foreach (var p in word) line.Add(p, Measure(p.Text));
            word.Clear();
        }

        foreach (var span in spans)
        {
            var start = 0;
            for (var i = 0; i <= span.Text.Length; i++)
            {
                var atEnd = i == span.Text.Length;
                var c = atEnd ? '\0' : span.Text[i];
                if (!atEnd && c != ' ' && c != '\n') continue;
                if (i > start) word.Add(new TextSpan(span.Text[start..i], span.Color));
                if (atEnd) break;
                EndWord();
                if (c == '\n')
                {
                    spaces.Clear();
                    Finish(line);
                    wrapped = false;
                }
                else spaces.Add(new TextSpan(" ", span.Color));
                start = i + 1;
            }
        }
        EndWord();
        Finish(line);
    }

    void BreakLetters(List<TextSpan> word, LineBuilder line)
    {
        foreach (var piece in word)
        {
            var start = 0;
            for (var end = 1; end <= piece.Text.Length; end++)
            {
                var chunk = piece.Text[start..end];
                if (line.Width + Measure(chunk) <= maxWidth || (line.IsEmpty && end - start == 1)) continue;
                line.Add(piece with { Text = piece.Text[start..(end - 1)] }, Measure(piece.Text[start..(end - 1)]));
                Finish(line);
                start = end - 1;
            }
            if (start < piece.Text.Length) line.Add(piece with { Text = piece.Text[start..] }, Measure(piece.Text[start..]));
        }
    }

    void Finish(LineBuilder line)
    {
        var runs = line.Take();
        var placed = new List<PlacedRun>(runs.Count);
        var x = 0f;
        foreach (var run in runs)
        {
            // Runs are measured whole, so letters inside them keep the font's own spacing.
            var w = Measure(run.Text);
            placed.Add(new PlacedRun(run.Text, run.Color, x, w));
            x += w;
        }
        lines.Add(placed);
        lineWidths.Add(x);
    }

    /// <summary>A line being filled: neighbouring pieces of one colour join into one run.</summary>
    sealed class LineBuilder
    {
        readonly List<(StringBuilder Text, Color? Color)> runs = new();

        public float Width { get; private set; }

        public bool IsEmpty => runs.Count == 0;

        public void Add(TextSpan piece, float width)
        {
            if (piece.Text.Length == 0) return;
            if (runs.Count > 0 && runs[^1].Color == piece.Color) runs[^1].Text.Append(piece.Text);
            else runs.Add((new StringBuilder(piece.Text), piece.Color));
            Width += width;
        }

        public List<TextSpan> Take()
        {
            var taken = runs.Select(r => new TextSpan(r.Text.ToString(), r.Color)).ToList();
            runs.Clear();
            Width = 0f;
            return taken;
        }
    }
}
