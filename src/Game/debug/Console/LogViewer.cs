using System.Text;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.UI;

namespace Ostrel.Console;

/// <summary>
/// The application log over the game: keeps the last <see cref="CAPACITY"/> lines of the runtime's log from the moment
/// the viewer wakes, and shows a page of them that the up and down buttons scroll (newest at the bottom).
/// </summary>
public sealed class LogViewer : Component, ILogSink, IUpdate
{
    public const int CAPACITY = 500;

    [SerializeField] private GameObject? _panel;
    [SerializeField] private Text? _text;
    [SerializeField] private Button? _upButton;
    [SerializeField] private Button? _downButton;
    [SerializeField] private Button? _closeButton;
    [SerializeField] private int _pageLines = 30;
    private readonly Queue<string> _lines = new();
    private readonly StringBuilder _page = new();
    private EngineLog? _log;
    private int _scrollFromEnd;
    private bool _dirty;

    public bool IsShown => _panel is not null && _panel.ActiveSelf;

    /// <summary>The lines held, oldest first.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_lines)
                return [.. _lines];
        }
    }

    public void Show()
    {
        _scrollFromEnd = 0;
        _dirty = true;
        _panel?.SetActive(true);
    }

    public void Hide() => _panel?.SetActive(false);

    // Lines may come from any thread; the page is rebuilt on the frame thread.
    public void Write(in LogEntry entry)
    {
        var line = $"[{entry.Level}] {entry.Message}";
        lock (_lines)
        {
            _lines.Enqueue(line);
            while (_lines.Count > CAPACITY)
                _lines.Dequeue();
            _dirty = true;
        }
    }

    public void Update()
    {
        if (!_dirty || !IsShown || _text is null)
            return;
        _page.Clear();
        lock (_lines)
        {
            _dirty = false;
            var last = Math.Max(0, _lines.Count - _scrollFromEnd);
            var first = Math.Max(0, last - _pageLines);
            var index = 0;
            foreach (var line in _lines)
            {
                if (index >= first && index < last)
                    _page.Append(line).Append('\n');
                index++;
            }
        }
        _text.Value = _page.ToString();
    }

    protected override void Awake()
    {
        _log = Runtime?.Log;
        _log?.AddSink(this);
        _upButton?.OnClick.AddListener(ScrollUp);
        _downButton?.OnClick.AddListener(ScrollDown);
        _closeButton?.OnClick.AddListener(Hide);
    }

    protected override void OnDestroy()
    {
        _log?.RemoveSink(this);
        _upButton?.OnClick.RemoveListener(ScrollUp);
        _downButton?.OnClick.RemoveListener(ScrollDown);
        _closeButton?.OnClick.RemoveListener(Hide);
    }

    private void ScrollUp() => Scroll(_pageLines / 2);

    private void ScrollDown() => Scroll(-_pageLines / 2);

    private void Scroll(int lines)
    {
        int count;
        lock (_lines)
            count = _lines.Count;
        _scrollFromEnd = Math.Clamp(_scrollFromEnd + lines, 0, Math.Max(0, count - _pageLines));
        _dirty = true;
    }
}
