using System.Globalization;
using System.Text;
using Rosewood.Engine;

namespace Rosewood.Layouts;

/// <summary>
/// Pictures of the interface kit at sizes the kit does not ship: the name plate at the width of a name, the
/// narration box at the height of its lines, text-message bubbles at the size of a message and the options panel
/// at the height of its buttons. They are drawn as SVG in memory with the kit's own colours, strokes and corner
/// radii (content/art/ui/namePlate.svg, narrationBox.svg, smsIncoming.svg, smsOutgoing.svg), so they scale without
/// stretching the corners. Each size is made once.
/// </summary>
public static class KitArt
{
    static readonly Dictionary<string, Sprite> _made = new(StringComparer.Ordinal);

    /// <summary>Forgets the pictures made (<see cref="GameState.Reset"/>).</summary>
    internal static void ResetStatics()
    {
        lock (_made) _made.Clear();
    }

    /// <summary>Sizes are rounded up to this step so that nearby sizes share one picture.</summary>
    const int Step = 8;

    static int Round(float v) => Math.Max(Step, (int)MathF.Ceiling(v / Step) * Step);

    static string F(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);

    static Sprite Make(string key, int w, int h, Func<string> body)
    {
        lock (_made)
        {
            if (_made.TryGetValue(key, out var known)) return known;
            var svg = $"<?xml version=\"1.0\" encoding=\"UTF-8\"?>\n<svg xmlns=\"http://www.w3.org/2000/svg\" version=\"1.1\" " +
                      $"width=\"{w}\" height=\"{h}\" viewBox=\"0 0 {w} {h}\">\n{body()}\n</svg>\n";
            var sprite = new Sprite(key, w, h, null, Encoding.UTF8.GetBytes(svg));
            _made[key] = sprite;
            return sprite;
        }
    }

    /// <summary>The rose name plate, <paramref name="width"/> wide and 104 high (body in the top 92 px, shadow below).</summary>
    public static Sprite NamePlate(float width)
    {
        var w = Round(Math.Max(width, 120));
        return Make("namePlate_" + w, w, 104, () =>
            "<defs><linearGradient id=\"g\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\"><stop offset=\"0\" stop-color=\"#B04E60\"/><stop offset=\"1\" stop-color=\"#7A2E3A\"/></linearGradient></defs>\n" +
            $"<rect x=\"0\" y=\"14\" width=\"{w}\" height=\"88\" rx=\"44\" ry=\"44\" fill=\"#3B2030\" opacity=\"0.22\"/>\n" +
            $"<rect x=\"1.5\" y=\"5.5\" width=\"{F(w - 3)}\" height=\"87\" rx=\"43.5\" ry=\"43.5\" fill=\"url(#g)\" stroke=\"#5A2030\" stroke-width=\"3\"/>\n" +
            $"<rect x=\"10\" y=\"14\" width=\"{w - 20}\" height=\"69\" rx=\"34.5\" ry=\"34.5\" fill=\"none\" stroke=\"#E8B04B\" stroke-width=\"2.5\" stroke-opacity=\"0.7\"/>\n" +
            $"<path d=\"M8.5 49 A36.5 36.5 0 0 1 45 12.5 H{F(w - 45)} A36.5 36.5 0 0 1 {F(w - 8.5f)} 49\" fill=\"none\" stroke=\"#F4C7C3\" stroke-width=\"6\" stroke-linecap=\"round\" stroke-opacity=\"0.55\"/>");
    }

    /// <summary>The plum narration box, 960 wide and <paramref name="height"/> high, with the kit's gold flourishes.</summary>
    public static Sprite NarrationBox(float height)
    {
        var h = Round(Math.Max(height, 140));
        const int w = 960;
        return Make("narrationBox_" + h, w, h, () =>
            "<defs><linearGradient id=\"g\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\"><stop offset=\"0\" stop-color=\"#4A2A3C\" stop-opacity=\"0.95\"/><stop offset=\"1\" stop-color=\"#2E1826\" stop-opacity=\"0.95\"/></linearGradient></defs>\n" +
            $"<rect x=\"0\" y=\"10\" width=\"{w}\" height=\"{h - 12}\" rx=\"32\" ry=\"32\" fill=\"#3B2030\" opacity=\"0.25\"/>\n" +
            $"<rect x=\"1.5\" y=\"1.5\" width=\"957\" height=\"{h - 15}\" rx=\"30.5\" ry=\"30.5\" fill=\"url(#g)\" stroke=\"#6E4A5E\" stroke-width=\"3\"/>\n" +
            $"<rect x=\"14\" y=\"14\" width=\"932\" height=\"{h - 40}\" rx=\"22\" ry=\"22\" fill=\"none\" stroke=\"#E8B04B\" stroke-width=\"2.5\" stroke-opacity=\"0.6\"/>\n" +
            "<path d=\"M40 60 q8 0 20 -20\" fill=\"none\" stroke=\"#E8B04B\" stroke-width=\"3\" stroke-linecap=\"round\"/><circle cx=\"66\" cy=\"36\" r=\"4\" fill=\"#E8B04B\"/>\n" +
            "<path d=\"M920 60 q-8 0 -20 -20\" fill=\"none\" stroke=\"#E8B04B\" stroke-width=\"3\" stroke-linecap=\"round\"/><circle cx=\"894\" cy=\"36\" r=\"4\" fill=\"#E8B04B\"/>\n" +
            "<path d=\"M410 14 Q480 30 550 14\" fill=\"none\" stroke=\"#E8B04B\" stroke-width=\"3\" stroke-linecap=\"round\" stroke-opacity=\"0.8\"/><circle cx=\"480\" cy=\"24\" r=\"5\" fill=\"#E8B04B\"/>\n" +
            $"<path d=\"M410 {h - 26} Q480 {h - 42} 550 {h - 26}\" fill=\"none\" stroke=\"#E8B04B\" stroke-width=\"3\" stroke-linecap=\"round\" stroke-opacity=\"0.5\"/>");
    }

    /// <summary>A text-message bubble: incoming cream with plum words, outgoing rose with cream words.</summary>
    public static Sprite SmsBubble(bool outgoing, float width, float height)
    {
        var w = Round(Math.Max(width, 96));
        var h = Round(Math.Max(height, 80));
        var (top, bottom, stroke) = outgoing ? ("#B04E60", "#8E3646", "#5A2030") : ("#F6EEE6", "#EADFD4", "#D6C6BA");
        var r = Math.Min(40, h / 2f - 2);
        // The corner next to the sender is tighter, as chat bubbles point at their side.
        var tight = 10f;
        var (tl, tr, br, bl) = outgoing ? (r, r, tight, r) : (r, r, r, tight);
        return Make($"sms{(outgoing ? "Out" : "In")}_{w}x{h}", w, h, () =>
            $"<defs><linearGradient id=\"g\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\"><stop offset=\"0\" stop-color=\"{top}\"/><stop offset=\"1\" stop-color=\"{bottom}\"/></linearGradient></defs>\n" +
            $"<path d=\"{RoundedRect(2, 2, w - 4, h - 4, tl, tr, br, bl)}\" fill=\"url(#g)\" stroke=\"{stroke}\" stroke-width=\"3\" stroke-linejoin=\"round\"/>");
    }

    /// <summary>The options panel behind the option buttons: soft plum glass with a gold inner line.</summary>
    public static Sprite OptionsPanel(float height)
    {
        var h = Round(Math.Max(height, 160));
        const int w = 1000;
        return Make("optionsPanel_" + h, w, h, () =>
            "<defs><linearGradient id=\"g\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\"><stop offset=\"0\" stop-color=\"#4A2A3C\" stop-opacity=\"0.82\"/><stop offset=\"1\" stop-color=\"#2E1826\" stop-opacity=\"0.88\"/></linearGradient></defs>\n" +
            $"<rect x=\"0\" y=\"8\" width=\"{w}\" height=\"{h - 8}\" rx=\"36\" ry=\"36\" fill=\"#3B2030\" opacity=\"0.2\"/>\n" +
            $"<rect x=\"1.5\" y=\"1.5\" width=\"997\" height=\"{h - 11}\" rx=\"34.5\" ry=\"34.5\" fill=\"url(#g)\" stroke=\"#6E4A5E\" stroke-width=\"3\"/>\n" +
            $"<rect x=\"12\" y=\"12\" width=\"976\" height=\"{h - 33}\" rx=\"26\" ry=\"26\" fill=\"none\" stroke=\"#E8B04B\" stroke-width=\"2\" stroke-opacity=\"0.45\"/>");
    }

    /// <summary>A bubble body picture and where the body's top edge is in it (the shadow hangs below).</summary>
    public readonly record struct Body(Sprite Sprite, float TopPx);

    /// <summary>A speech bubble body without a tail, 900 wide and <paramref name="height"/> high, as bubbles/bubble_M_*.</summary>
    public static Body SpeechBody(float height)
    {
        var h = (int)MathF.Round(height);
        const int w = 900, top = 2;
        var sprite = Make("speechBody_" + h, w, h + top + 12, () =>
        {
            var b = top + h;
            var path = $"M43 {top} H857 A40 40 0 0 1 897 {top + 40} V{b - 40} A40 40 0 0 1 857 {b} H43 A40 40 0 0 1 3 {b - 40} V{top + 40} A40 40 0 0 1 43 {top} Z";
            return $"<defs><linearGradient id=\"g\" gradientUnits=\"userSpaceOnUse\" x1=\"0\" y1=\"{top}\" x2=\"0\" y2=\"{b}\"><stop offset=\"0\" stop-color=\"#FFF4E6\"/><stop offset=\"1\" stop-color=\"#F8E6D4\"/></linearGradient></defs>\n" +
                   $"<path d=\"{path}\" fill=\"#3B2030\" opacity=\"0.2\" transform=\"translate(0,8)\"/>\n" +
                   $"<path d=\"{path}\" fill=\"url(#g)\" stroke=\"#D9B3A6\" stroke-width=\"4\" stroke-linejoin=\"round\"/>\n" +
                   $"<path d=\"M12 {top + 40} A31 31 0 0 1 43 {top + 9} H857 A31 31 0 0 1 888 {top + 40}\" fill=\"none\" stroke=\"#FFFDF9\" stroke-width=\"6\" stroke-linecap=\"round\" stroke-opacity=\"0.9\"/>";
        });
        return new Body(sprite, top);
    }

    /// <summary>A thought cloud without a trail, 900 wide with a body <paramref name="height"/> high, as bubbles/think_M_*.</summary>
    public static Body ThoughtBody(float height)
    {
        var h = (int)MathF.Round(height);
        const int w = 900, top = 10;
        var sprite = Make("thoughtBody_" + h, w, h + top + 18, () =>
        {
            var b = top + h;
            var shapes = new List<string>();
            for (var i = 0; i < 10; i++)
            {
                var x = 91.8f + 79.6f * i;
                var (rTop, dyTop) = i % 2 == 0 ? (37f, 0f) : (32f, 5f);
                var (rBottom, dyBottom) = i % 2 == 0 ? (32f, 0f) : (37f, 5f);
                shapes.Add($"<circle cx=\"{F(x)}\" cy=\"{F(top + 30 + dyTop)}\" r=\"{F(rTop)}\"");
                shapes.Add($"<circle cx=\"{F(x + 16)}\" cy=\"{F(b - 35 + dyBottom)}\" r=\"{F(rBottom)}\"");
            }
            ReadOnlySpan<float> ends = [42f, 858f];
            foreach (var x in ends)
            {
                shapes.Add($"<circle cx=\"{F(x)}\" cy=\"{F(top + 30)}\" r=\"34\"");
                shapes.Add($"<circle cx=\"{F(x)}\" cy=\"{F(b - 30)}\" r=\"34\"");
            }
            shapes.Add($"<rect x=\"34\" y=\"{top + 22}\" width=\"832\" height=\"{h - 44}\" rx=\"30\" ry=\"30\"");
            string Layer(string attributes) => string.Concat(shapes.Select(shape => $"{shape} {attributes}/>"));
            return $"<defs><linearGradient id=\"g\" gradientUnits=\"userSpaceOnUse\" x1=\"0\" y1=\"{top}\" x2=\"0\" y2=\"{b}\"><stop offset=\"0\" stop-color=\"#FFF4E6\"/><stop offset=\"1\" stop-color=\"#F5E2D2\"/></linearGradient></defs>\n" +
                   $"<g transform=\"translate(0,8)\" opacity=\"0.2\">{Layer("fill=\"#3B2030\"")}</g>\n" +
                   Layer("fill=\"#D9B3A6\" stroke=\"#D9B3A6\" stroke-width=\"8\"") + "\n" + Layer("fill=\"url(#g)\"");
        });
        return new Body(sprite, top);
    }

    /// <summary>
    /// The kit's call screen without the two placeholder bars under the avatar, where the game writes the caller's
    /// name and the call time; the kit's own picture when the file cannot be read. A call under way
    /// (<paramref name="answered"/>) has no green answer button any more, only the red one to hang up, in the middle.
    /// </summary>
    public static Sprite? CallScreen(bool answered = false)
    {
        var name = answered ? "phoneCallScreenAnswered" : "phoneCallScreen";
        lock (_made)
            if (_made.TryGetValue(name, out var known)) return known;
        var bytes = Resources.LoadBytes("art/ui/phoneCall.svg");
        if (bytes == null) return Resources.LoadSprite("ui/phoneCall");
        var svg = Encoding.UTF8.GetString(bytes);
        var cleaned = System.Text.RegularExpressions.Regex.Replace(svg,
            "<rect x=\"[0-9.]+\" y=\"(6[6-9][0-9]|7[0-4][0-9])(\\.[0-9]+)?\"[^>]*/>", "");
        if (answered)
        {
            // Each button is one line of the kit's file, the answer button's filled with its green (#l8), the
            // hang-up button's with its red (#l9): the one goes, the other moves to the screen's middle.
            var lines = cleaned.Split('\n');
            cleaned = string.Join('\n', lines.Where(l => !l.Contains("url(#l8)", StringComparison.Ordinal))
                .Select(l => l.Contains("url(#l9)", StringComparison.Ordinal) ? $"<g transform=\"translate({CallCentreX - HangUpX},0)\">{l}</g>" : l));
        }
        var sprite = new Sprite(name, 760, 1300, null, Encoding.UTF8.GetBytes(cleaned));
        lock (_made) _made[name] = sprite;
        return sprite;
    }

    /// <summary>The call screen's middle and its hang-up button's centre (content/art/ui/phoneCall.svg).</summary>
    const int CallCentreX = 380, HangUpX = 540;

    static string RoundedRect(float x, float y, float w, float h, float tl, float tr, float br, float bl) =>
        $"M{F(x + tl)} {F(y)} H{F(x + w - tr)} A{F(tr)} {F(tr)} 0 0 1 {F(x + w)} {F(y + tr)} " +
        $"V{F(y + h - br)} A{F(br)} {F(br)} 0 0 1 {F(x + w - br)} {F(y + h)} " +
        $"H{F(x + bl)} A{F(bl)} {F(bl)} 0 0 1 {F(x)} {F(y + h - bl)} " +
        $"V{F(y + tl)} A{F(tl)} {F(tl)} 0 0 1 {F(x + tl)} {F(y)} Z";
}
