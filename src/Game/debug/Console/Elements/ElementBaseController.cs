/*
 * Ties one control's logic to the view it instantiates, from construction until that view is
 * destroyed. The constructor subscribes to the view, places the element in the default group and
 * then calls OnInitialize; later layout or group changes place it again. Subclasses add behaviour
 * by overriding the empty hooks.
 */
using Engine.Scenes;

namespace Ostrel.Console;

/// <summary>
/// The logic half of a console control: makes its view from a template, places it in the console's default group
/// and follows the view's enabling (to refresh from the game) and destruction.
/// </summary>
public abstract class ElementBaseController<TView> : IElement where TView : ElementBaseView
{
    private readonly TView _view;
    private Group _group;
    private LayoutType _layoutType;

    protected ElementBaseController(TView template)
    {
        _view = EngineObject.Instantiate(template);
        _view.EnableEvent += OnViewEnabled;
        _view.DestroyEvent += OnViewDestroyed;
        _layoutType = DefaultLayoutType;
        // Null here means that no console exists on this thread's runtime.
        _group = DebugConsole.GetGroup(null) ?? throw new InvalidOperationException("A console element needs a console.");
        _group.Place(this);
        // Runs before the subclass's constructor body, so overrides may rely only on field
        // initialisers and captured primary constructor parameters.
        OnInitialize();
    }

    public TView View => _view;

    public virtual Transform Transform => _view.Transform;

    public virtual LayoutType LayoutType => _layoutType;

    public virtual LayoutType DefaultLayoutType => LayoutType.Grid;

    public virtual IElement SetLayoutType(LayoutType layoutType)
    {
        _layoutType = layoutType;
        _group.Place(this);
        return this;
    }

    public virtual IElement SetGroup(string name)
    {
        // An unseen name creates its group; an empty one returns to the default group.
        _group = DebugConsole.GetGroup(name)!;
        _group.Place(this);
        return this;
    }

    public virtual IElement SetLabel(string label)
    {
        _view.SetLabel(label);
        return this;
    }

    public virtual void ResetToDefault()
    {
    }

    protected virtual void OnInitialize()
    {
    }

    protected virtual void OnViewEnabled()
    {
    }

    protected virtual void OnFinalize()
    {
    }

    private void OnViewDestroyed()
    {
        // Unsubscribes first, so OnFinalize runs once and no later enabling reaches the
        // controller.
        _view.EnableEvent -= OnViewEnabled;
        _view.DestroyEvent -= OnViewDestroyed;
        OnFinalize();
    }
}
