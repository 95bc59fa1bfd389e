using System.Diagnostics;
using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

// Shows the latest error or exception logged, with where it came from, in a large label at the
// top left of the screen, fading out over `time` seconds; a new one restarts the fade. Warnings
// and plain lines never show.
public class ExceptionHandler : MB
{
    public string error = "";
    public float time = 3f;
    public float dt;
    public float t;
    public Color backgroundColor = new(1f, 1f, 1f, 1f);
    public Color foregroundColor = new(1f, 0f, 0f, 1f);
    public int fontSize = 30;
    public TextStyle style = new();

    Texture2D? _background;
    string _shown = "";
    float _wrapWidth;

    public ExceptionHandler() => dt = time;

    protected override void OnEnable() => Log.Message += OnLog;

    protected override void OnDisable() => Log.Message -= OnLog;

    void OnLog(LogLevel level, string text)
    {
        if (level is not (LogLevel.Error or LogLevel.Exception)) return;
        // An exception's text already ends in its stack; a logged error gets the caller's.
        // Three frames are the log's own: this listener, the log's dispatch and Log.Error.
        string stack = level == LogLevel.Exception ? "" : new StackTrace(3, false).ToString();
        error = level + ": " + text + "\n" + stack;
        dt = 0f;
        _wrapWidth = -1f;
    }

    protected override void Update()
    {
        dt = MathF.Min(dt + Time.UnscaledDeltaTime, time);
        t = Visibility(time <= 0f ? 1f : dt / time);
        style.FontSize = fontSize;
        style.TextColor = new Color(foregroundColor.R, foregroundColor.G, foregroundColor.B, foregroundColor.A * t);
        var back = new Color(backgroundColor.R, backgroundColor.G, backgroundColor.B, backgroundColor.A * t);
        _background ??= new Texture2D(1, 1) { Name = "ErrorBackground" };
        if (_background.GetPixel(0, 0) != back)
        {
            _background.SetPixel(0, 0, back);
            _background.Apply();
        }
        style.Background = _background;
        style.RichText = false;
    }

    // Ease in and out from fully shown at 0 to gone at 1.
    public static float Visibility(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return 1f - x * x * (3f - 2f * x);
    }

    protected override void OnGUI()
    {
        if (t <= 0f || error.Length == 0) return;
        if (_wrapWidth != Screen.Width)
        {
            _wrapWidth = Screen.Width;
            _shown = Wrap(error, style, _wrapWidth);
        }
        Overlay.DrawLabel(Vector2.Zero, _shown, style);
    }

    // Word wrap: lines are broken at spaces so that each fits the width, and a word wider than
    // the screen (a long method name in the stack) is broken where it reaches the edge.
    static string Wrap(string text, TextStyle style, float width)
    {
        var font = style.Font ?? Font.Default;
        bool Fits(string s) => TextMetrics.MeasureLine(font, s, style.FontSize).X <= width;
        var result = new System.Text.StringBuilder();
        foreach (var line in text.Split('\n'))
        {
            string current = "";
            foreach (var piece in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                string word = piece;
                string candidate = current.Length == 0 ? word : current + " " + word;
                if (Fits(candidate)) { current = candidate; continue; }
                if (current.Length > 0) result.Append(current).Append('\n');
                while (word.Length > 1 && !Fits(word))
                {
                    int n = word.Length - 1;
                    while (n > 1 && !Fits(word[..n])) n--;
                    result.Append(word, 0, n).Append('\n');
                    word = word[n..];
                }
                current = word;
            }
            result.Append(current).Append('\n');
        }
        return result.ToString().TrimEnd('\n');
    }
}
