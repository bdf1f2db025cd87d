using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Platform;
using Engine.Rendering;
using Engine.Text;
using Engine.UI.Layout;

namespace Engine.UI;

/// <summary>
/// The UI of one runtime: the canvas fit for the window size, the input system, the fonts, and
/// the frame work — input dispatch in <see cref="EFrameStage.Input"/>, scroll and list updates
/// and the layout pass in <see cref="EFrameStage.Layout"/>, and the draw list built and handed to
/// the <see cref="Renderer"/> in <see cref="EFrameStage.Draw"/>. Made on first use for a runtime.
/// Main thread only.
/// </summary>
public sealed class UiSystem
{
    private static readonly ConditionalWeakTable<Runtime, UiSystem> _systems = new();

    private readonly List<IUiTicker> _tickers = [];
    private readonly List<IUiTicker> _tickBuffer = [];
    private readonly DrawListBuilder _builder = new();
    private Vector2 _screenSize = new(540, 960);
    private Vector2 _referenceSize = new(1080, 1920);
    private float _match;
    private CanvasFit? _fit;
    private FontLibrary? _fonts;

    private UiSystem(Runtime runtime)
    {
        Runtime = runtime;
        Input = new InputSystem(this);
        runtime.AddStage(EFrameStage.Input, "UI input", Input.Dispatch);
        runtime.AddStage(EFrameStage.Layout, "UI layout", RunLayout);
        runtime.AddStage(EFrameStage.Draw, "UI draw", Draw);
    }

    /// <summary>The UI of the current runtime.</summary>
    public static UiSystem Current => Of(Runtime.Current);

    public Runtime Runtime { get; }

    public InputSystem Input { get; }

    /// <summary>The faces labels draw with; the content folder's UI font unless set.</summary>
    public FontLibrary Fonts
    {
        get => _fonts ??= FontLibrary.Default;
        set => _fonts = value;
    }

    /// <summary>The window's drawable size in pixels; the host sets it before every frame.</summary>
    public Vector2 ScreenSize
    {
        get => _screenSize;
        set
        {
            if (value != _screenSize)
            {
                _screenSize = value;
                _fit = null;
            }
        }
    }

    /// <summary>The canvas's design size (1080 × 1920 portrait); <see cref="Canvas"/> sets it.</summary>
    public Vector2 ReferenceSize
    {
        get => _referenceSize;
        set
        {
            if (value != _referenceSize)
            {
                _referenceSize = value;
                RectTransform.RootSize = value;
                _fit = null;
            }
        }
    }

    /// <summary>
    /// How the canvas scales into the window: 0 by its width (the default), 1 by its height, values
    /// between blend the two. The scene decides; see <see cref="CanvasFit.Compute"/>.
    /// </summary>
    public float Match
    {
        get => _match;
        set
        {
            value = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            if (value != _match)
            {
                _match = value;
                _fit = null;
            }
        }
    }

    /// <summary>Where the canvas sits in the window, recomputed whenever the window size, reference size or match changes.</summary>
    public CanvasFit Fit => _fit ??= CanvasFit.Compute(_referenceSize, _screenSize, _match);

    /// <summary>The draw list of the last frame drawn.</summary>
    public DrawList DrawList { get; } = new();

    /// <summary>What draws the draw list; a <see cref="HeadlessRenderer"/> unless a window host sets its own.</summary>
    public IRenderer Renderer { get; set; } = new HeadlessRenderer();

    /// <summary>The number of frames drawn so far.</summary>
    public int FramesDrawn { get; private set; }

    /// <summary>The UI of a runtime, made (and hooked into its frame) on first use.</summary>
    public static UiSystem Of(Runtime runtime) => _systems.GetValue(runtime, r => new UiSystem(r));

    /// <summary>Runs the layout pass over the whole scene now (the layout stage does it every frame).</summary>
    public void RebuildLayout() => LayoutRebuilder.RebuildScene(Runtime.Scene);

    internal void AddTicker(IUiTicker ticker)
    {
        if (_tickers.Contains(ticker))
        {
            return;
        }

        var index = _tickers.FindIndex(t => t.TickOrder > ticker.TickOrder);
        _tickers.Insert(index < 0 ? _tickers.Count : index, ticker);
    }

    internal void RemoveTicker(IUiTicker ticker) => _tickers.Remove(ticker);

    private void RunLayout()
    {
        _tickBuffer.Clear();
        _tickBuffer.AddRange(_tickers);
        foreach (var ticker in _tickBuffer)
        {
            Tick(ticker, false);
        }

        LayoutRebuilder.RebuildScene(Runtime.Scene);
        foreach (var ticker in _tickBuffer)
        {
            Tick(ticker, true);
        }
    }

    private static void Tick(IUiTicker ticker, bool after)
    {
        try
        {
            if (after)
            {
                ticker.AfterLayout();
            }
            else
            {
                ticker.BeforeLayout();
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{ticker.GetType().Name} layout tick");
        }
    }

    /// <summary>Builds the draw list from the scene as it is now, without drawing it.</summary>
    internal void BuildDrawList() => _builder.Build(this, DrawList);

    private void Draw()
    {
        BuildDrawList();
        FramesDrawn++;
        Renderer.Render(DrawList, this);
    }
}
