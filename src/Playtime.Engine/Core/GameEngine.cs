using System.Numerics;

namespace Playtime.Engine;

/// <summary>
/// The composition root of the engine: one of each service, the scene tree and the frame loop.
/// A backend calls <see cref="Tick"/> once per frame and then draws <see cref="DrawList"/>.
/// </summary>
public sealed class GameEngine : IDisposable
{
    /// <summary>Longer frames (a window dragged, a debugger pause) are cut so that nothing jumps.</summary>
    public const float MaxDeltaTime = 1f;

    private readonly List<SceneObject> _roots = new();
    private readonly List<SceneObject> _destroyQueue = new();
    private readonly List<Component> _componentDestroyQueue = new();
    private readonly List<IFrameAnimated> _animated = new();
    private IFrameAnimated[] _animatedSnapshot = [];
    private readonly HierarchyCache _hierarchy;
    private readonly LifecycleRunner _lifecycle;
    private readonly ErrorReporter _errors;
    private int _buildDepth;
    private bool _disposed;

    public GameEngine(EngineOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        Options = options;
        Log = new DebugLog(options.LogDirectory);
        _errors = new ErrorReporter(Log, options.RethrowComponentErrors);
        MainThread = new MainThreadQueue(Log.Write);
        Clock = new GameClock();
        LocalTime = new LocalTime(options.LocalTicks);
        Random = new GameRandom(LocalTime, options.RandomSeed);
        EffectsRandom = new GameRandom(unchecked((int)0x5EED));
        Messenger = new Messenger(Clock, _errors);
        Routines = new RoutineScheduler(Clock, _errors);
        Tweens = new TweenRunner(this, _errors);
        Camera = new Camera();
        Input = new PointerRouter(this, _errors);
        Scenes = new SceneManager(this);
        Audio = options.AudioDevice ?? new SilentAudioDevice();
        AudioPlayers = new AudioPlayers();
        ImageCodec = options.ImageCodec;
        App = new AppServices(options.LinkOpener, Log, options.Version, options.DataDirectory ?? DataDirectory.Default());
        _hierarchy = new HierarchyCache(_roots);
        _lifecycle = new LifecycleRunner(this, _errors);
        var dataDirectory = App.DataDirectory;
        Resources = new ResourceLoader(options.AssetsRoot, Log, ImageCodec);
        Preferences = new PreferenceStore(Path.Combine(dataDirectory, EngineOptions.PreferencesFileName), Log, options.SaveData);
        SaveFile = new SaveFileStore(Path.Combine(dataDirectory, EngineOptions.SaveFileName), Log, options.SaveData);
        Web = new WebClient(options.WebSettings ?? new WebSettings(), MainThread, ImageCodec);
    }

    public EngineOptions Options { get; }

    public GameClock Clock { get; }

    public Messenger Messenger { get; }

    public SceneManager Scenes { get; }

    /// <summary>Seeded from <see cref="LocalTime"/> unless the options fix a seed; <see cref="GameRandom.ReseedFromClock"/> reseeds it.</summary>
    public GameRandom Random { get; }

    /// <summary>The local wall-clock time; only seeds read it, timing goes by <see cref="Clock"/>.</summary>
    public LocalTime LocalTime { get; }

    public TweenRunner Tweens { get; }

    public PointerRouter Input { get; }

    public Camera Camera { get; }

    public DebugLog Log { get; }

    public MainThreadQueue MainThread { get; }

    public AppServices App { get; }

    public IAudioDevice Audio { get; }

    /// <summary>The players that have started a clip and may still be playing.</summary>
    public AudioPlayers AudioPlayers { get; }

    public IImageCodec? ImageCodec { get; }

    public ResourceLoader Resources { get; }

    public PreferenceStore Preferences { get; }

    public SaveFileStore SaveFile { get; }

    public WebClient Web { get; }

    /// <summary>Active drawables by sorting order, then hierarchy order. Rebuilt only when the tree, an activation or an order changed.</summary>
    public IReadOnlyList<Drawable> DrawList => _hierarchy.DrawList;

    /// <summary>True when anything visible changed since the last <see cref="MarkDrawn"/>.</summary>
    public bool NeedsRedraw { get; private set; } = true;

    /// <summary>The root objects of the loaded scene and the survivors, in hierarchy order.</summary>
    public IReadOnlyList<SceneObject> Roots => _roots;

    public bool IsDisposed => _disposed;

    internal RoutineScheduler Routines { get; }

    /// <summary>A generator for visual effects (shakes, bursts), apart from <see cref="Random"/> so that effects never shift a game's sequence.</summary>
    internal GameRandom EffectsRandom { get; }

    internal ErrorReporter Errors => _errors;

    internal bool IsBuilding => _buildDepth > 0;

    internal Scene? BuildingScene { get; private set; }

    public void MarkDrawn() => NeedsRedraw = false;

    public void MarkVisualChange() => NeedsRedraw = true;

    /// <summary>One frame: hand-over queue and input, Starts, Updates, routines, delayed messages, tweens and effects, then end-of-frame destruction and scene loads.</summary>
    public void Tick(float deltaSeconds)
    {
        if (_disposed)
            return;
        if (!float.IsFinite(deltaSeconds) || deltaSeconds < 0f)
            deltaSeconds = 0f;
        Clock.Advance(Math.Min(deltaSeconds, MaxDeltaTime));

        MainThread.RunPending();
        Input.ProcessQueued();
        _lifecycle.RunStarts();
        RunUpdates();
        Routines.RunDue();
        Messenger.DeliverDue();
        Tweens.Advance();
        AdvanceAnimated(Clock.DeltaTime);
        EndOfFrame();
    }

    /// <summary>A new object at run time; it joins the scene being built, or else the active scene.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var scene = BuildingScene ?? Scenes.ActiveScene;
        var obj = new SceneObject(this, name, scene, isTemplate: false, isBorn: !IsBuilding);
        if (parent is null)
            AddNewRoot(obj);
        else
            AddNewChild(obj, parent);
        if (obj.IsLive)
            _lifecycle.SyncObject(obj);
        return obj;
    }

    /// <summary>A detached object tree that never runs its lifecycle: builders fill it, <see cref="Instantiate(SceneObject, Vector3)"/> copies it.</summary>
    public SceneObject CreateTemplate(string name) => new(this, name, null, isTemplate: true, isBorn: false);

    public SceneObject Instantiate(SceneObject template, Vector3 position) => Instantiate(template, position, null);

    /// <summary>A deep copy at a world position; references inside the copied tree point to the copy's own objects.</summary>
    public SceneObject Instantiate(SceneObject template, Vector3 position, SceneObject? parent)
    {
        ArgumentNullException.ThrowIfNull(template);
        var scene = BuildingScene ?? Scenes.ActiveScene;
        var copy = TemplateCopier.Copy(this, template, scene, !IsBuilding);
        if (parent is null)
            AddNewRoot(copy);
        else
            AddNewChild(copy, parent);
        copy.Position = position;
        if (copy.IsLive)
            _lifecycle.SyncTree(copy);
        return copy;
    }

    /// <summary>Takes effect at the end of the frame.</summary>
    public void Destroy(SceneObject? obj)
    {
        if (obj is null || obj.IsDestroyed || obj.IsDestroyQueued)
            return;
        obj.IsDestroyQueued = true;
        _destroyQueue.Add(obj);
    }

    /// <summary>Removes one component at the end of the frame.</summary>
    public void Destroy(Component? component)
    {
        if (component is null || component.IsDestroyed || _componentDestroyQueue.Contains(component))
            return;
        _componentDestroyQueue.Add(component);
    }

    /// <summary>Marks the object's root to survive scene loads.</summary>
    public void DontDestroyOnLoad(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (obj.IsTemplate || obj.IsDestroyed)
            return;
        obj.Root.SurvivesLoad = true;
    }

    /// <summary>The first active object with that name in hierarchy order, or null.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var obj in _hierarchy.Objects)
        {
            if (!obj.IsDestroyed && obj.Name == name && obj.ActiveInHierarchy)
                return obj;
        }

        return null;
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        foreach (var root in _roots.ToArray())
            DestroyNow(root);
        _roots.Clear();
        _disposed = true;
        Preferences.Dispose();
        SaveFile.Dispose();
        Web.Dispose();
        Log.Dispose();
    }

    internal void RunEndOfFrame() => EndOfFrame();

    internal void BuildScene(Scene scene, Action<Scene> builder)
    {
        foreach (var root in _roots.ToArray())
        {
            if (!root.SurvivesLoad)
                DestroyNow(root);
        }

        Scenes.ActiveScene = scene;
        BuildingScene = scene;
        _buildDepth++;
        try
        {
            builder(scene);
        }
        catch (Exception exception)
        {
            _errors.Report(exception, "scene builder", scene.Name);
        }
        finally
        {
            _buildDepth--;
            BuildingScene = null;
        }

        // Lifecycle calls waited for the builder: now every new object wakes, in hierarchy order.
        var born = new List<SceneObject>();
        foreach (var obj in _hierarchy.Objects)
        {
            if (!obj.IsBorn && !obj.IsTemplate && !obj.IsDestroyed)
            {
                obj.IsBorn = true;
                born.Add(obj);
            }
        }

        foreach (var obj in born)
            _lifecycle.SyncObject(obj);
        MarkVisualChange();
    }

    internal void AddRoot(SceneObject obj)
    {
        _roots.Add(obj);
        _hierarchy.Invalidate();
    }

    /// <summary>A tree that was in no list before: it goes last, and the cached order only grows.</summary>
    private void AddNewRoot(SceneObject obj)
    {
        _roots.Add(obj);
        _hierarchy.RootAppended(obj);
    }

    private void AddNewChild(SceneObject obj, SceneObject parent)
    {
        obj.SetParentOnCreate(parent);
        _hierarchy.Invalidate();
    }

    /// <summary>False when the object is no root here or is already the last one.</summary>
    internal bool MoveRootLast(SceneObject obj)
    {
        var index = _roots.IndexOf(obj);
        if (index < 0 || index == _roots.Count - 1)
            return false;
        _roots.RemoveAt(index);
        _roots.Add(obj);
        return true;
    }

    internal void OnSiblingOrderChanged()
    {
        _hierarchy.Invalidate();
        MarkVisualChange();
    }

    internal void RemoveRoot(SceneObject obj)
    {
        _roots.Remove(obj);
        _hierarchy.Invalidate();
    }

    internal void OnActivationChanged(SceneObject obj)
    {
        _hierarchy.InvalidateDrawOrder();
        MarkVisualChange();
        if (!obj.IsTemplate && obj.IsBorn)
            _lifecycle.SyncTree(obj);
    }

    internal void OnParentChanged(SceneObject obj)
    {
        _hierarchy.Invalidate();
        MarkVisualChange();
        if (!obj.IsTemplate && obj.IsBorn)
            _lifecycle.SyncTree(obj);
    }

    internal void OnComponentAdded(Component component)
    {
        _hierarchy.Invalidate();
        MarkVisualChange();
        if (component.SceneObject.IsLive)
            _lifecycle.Sync(component);
    }

    internal void OnComponentEnabled(Component component)
    {
        if (component is IFrameAnimated animated)
            _animated.Add(animated);
        if (component is Drawable)
            _hierarchy.InvalidateDrawOrder();
    }

    internal void OnComponentDisabled(Component component)
    {
        if (component is IFrameAnimated animated)
            _animated.Remove(animated);
        if (component is Drawable)
            _hierarchy.InvalidateDrawOrder();
        Input.Forget(component);
    }

    internal void OnComponentDestroyed(Component component) => Messenger.RemoveAllOf(component);

    internal void InvalidateDrawOrder()
    {
        _hierarchy.InvalidateDrawOrder();
        MarkVisualChange();
    }

    internal IReadOnlyList<SceneObject> HierarchyOrder => _hierarchy.Objects;

    private void RunUpdates()
    {
        foreach (var component in _hierarchy.Updatables)
        {
            if (!component.IsEnabled || !component.IsStarted)
                continue;
            try
            {
                component.RunUpdate();
            }
            catch (Exception exception)
            {
                _errors.Report(exception, component.GetType().Name + ".Update", "on " + component.SceneObject.Name);
            }
        }
    }

    // Each animated component marks the screen itself when it moved something: an animator through
    // the pose it sets, a burst while it has live particles. One at rest marks nothing.
    private void AdvanceAnimated(float deltaSeconds)
    {
        var count = _animated.Count;
        if (count == 0)
            return;
        // A copy, as an advance may enable or disable animators; the buffer is kept, so a frame allocates nothing.
        if (_animatedSnapshot.Length < count)
            _animatedSnapshot = new IFrameAnimated[Math.Max(count, 2 * _animatedSnapshot.Length)];
        _animated.CopyTo(_animatedSnapshot);
        for (var i = 0; i < count; i++)
        {
            var animated = _animatedSnapshot[i];
            _animatedSnapshot[i] = null!;
            try
            {
                animated.Advance(deltaSeconds);
            }
            catch (Exception exception)
            {
                _errors.Report(exception, animated.GetType().Name + ".Advance");
            }
        }
    }

    private void EndOfFrame()
    {
        RunDestroyQueue();
        if (Scenes.ApplyPending())
            RunDestroyQueue();
        // Stores write only when something changed, so this costs nothing on most frames.
        Preferences.Flush();
        SaveFile.Flush();
    }

    private void RunDestroyQueue()
    {
        for (var i = 0; i < _componentDestroyQueue.Count; i++)
        {
            var component = _componentDestroyQueue[i];
            _lifecycle.DestroyComponent(component);
            component.SceneObject.RemoveDestroyedComponents();
            _hierarchy.Invalidate();
        }

        _componentDestroyQueue.Clear();
        for (var i = 0; i < _destroyQueue.Count; i++)
            DestroyNow(_destroyQueue[i]);
        _destroyQueue.Clear();
    }

    private void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed)
            return;
        _lifecycle.DestroyTree(obj);
        if (obj.Parent is { } parent)
        {
            parent.RemoveChild(obj);
            obj.DetachFromParent();
        }
        else
        {
            _roots.Remove(obj);
        }

        _hierarchy.Invalidate();
        MarkVisualChange();
    }
}
