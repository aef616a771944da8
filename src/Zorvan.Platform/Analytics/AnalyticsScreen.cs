/*
 * Shows the run's recent analytics events as rows of text on a canvas of their own. The
 * constructor builds the backing, a title and a fixed set of empty rows; after that only the row
 * texts change. AnalyticsRuntime drives it from LateUpdate: it creates the view when showing is
 * switched on, calls Sync on each update and calls Remove when showing is switched off.
 */
using System.Globalization;
using System.Numerics;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;

namespace Zorvan.Platform.Analytics;

/// <summary>
/// The developer view of the analytics stand-ins: a see-through strip near the top of the window listing the last
/// events, newest at the bottom. It takes no presses, so the game plays on beneath it. Survives scene loads.
/// </summary>
internal sealed class AnalyticsScreen
{
    private const float LineHeight = 40f;

    private static readonly Color _backing = new(0.02f, 0.04f, 0.1f, 0.78f);
    private static readonly Color _title = Color.FromHex("#FFB020");
    private static readonly Color _line = Color.FromHex("#E8ECF4");

    private readonly ScreenCanvas _canvas;
    private readonly ScreenText[] _lines = new ScreenText[AnalyticsRuntime.RecentCapacity];
    /// <summary>
    /// The runtime's version starts at 0, so -1 makes the first Sync fill the rows.
    /// </summary>
    private int _shownVersion = -1;

    public AnalyticsScreen()
    {
        var root = new SceneObject("Analytics Screen");
        SceneObject.SurviveLoads(root);
        _canvas = root.AddComponent<ScreenCanvas>();
        _canvas.sortOrder = 29000;

        var panel = new SceneObject("Recent Events", root.Transform);
        ScreenRect rect = panel.AddComponent<ScreenRect>();
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 1f);
        rect.pivot = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = new Vector2(0f, -180f);
        // With 8 event rows the panel is 70 + 8 * 40 = 390 high; the last row ends at 386.
        rect.sizeDelta = new Vector2(1040f, 70f + LineHeight * _lines.Length);
        ScreenImage backing = panel.AddComponent<ScreenImage>();
        backing.color = _backing;
        backing.cornerRadius = 24f;
        backing.blocksPointer = false;

        Text(panel, "Title", 0, "Analytics: last events", 34f, _title);
        for (int i = 0; i < _lines.Length; i++)
        {
            _lines[i] = Text(panel, "Event " + i, i + 1, string.Empty, 25f, _line);
        }
    }

    /// <summary>
    /// Turns false once the canvas is destroyed, on which the runtime builds a new view.
    /// </summary>
    public bool IsAlive => _canvas.IsAlive;

    public void Sync(AnalyticsRuntime runtime)
    {
        if (runtime.Version == _shownVersion)
        {
            return;
        }
        _shownVersion = runtime.Version;
        int i = 0;
        foreach (AnalyticsEvent analyticsEvent in runtime.Recent)
        {
            // The index stays in range because the runtime trims its queue to RecentCapacity,
            // which is also the length of this array.
            _lines[i++].text = analyticsEvent.Time.ToLocalTime().ToString("HH:mm:ss", CultureInfo.InvariantCulture) + "  " + analyticsEvent;
        }
        // Blanks the rows left over when fewer events than rows exist.
        for (; i < _lines.Length; i++)
        {
            _lines[i].text = string.Empty;
        }
    }

    public void Remove() => SceneObject.Destroy(_canvas.SceneObject);

    /// <summary>
    /// Adds one line of text to the panel; row 0 is the title, in bold, and events start at row 1.
    /// </summary>
    private static ScreenText Text(SceneObject panel, string name, int row, string text, float size, Color color)
    {
        var obj = new SceneObject(name, panel.Transform);
        ScreenRect rect = obj.AddComponent<ScreenRect>();
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 1f);
        rect.pivot = new Vector2(0.5f, 1f);
        // Offsets run down from the panel's top edge, with 10 extra below the title: row 0 is at
        // -16, row 1 at -66, row 8 at -346.
        rect.AnchoredPosition = new Vector2(0f, -16f - row * LineHeight - (row > 0 ? 10f : 0f));
        rect.sizeDelta = new Vector2(1000f, LineHeight);
        ScreenText label = obj.AddComponent<ScreenText>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.bold = row == 0;
        label.wrap = false;
        label.alignment = TextAlignment.Left;
        label.blocksPointer = false;
        return label;
    }
}
