using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Scene;

namespace Yashiki.Engine.Localization;

/// <summary>Joins the localization service and refreshes the sibling TView whenever the language changes.</summary>
public abstract class LocalizedElement<TView> : Behaviour, ILocalized where TView : Component
{
    private LocalizationService? _service;
    private bool _warned;

    protected internal override void Awake() => Attach();

    // Also on enable, so an element made before the service was installed still joins.
    protected internal override void OnEnable() => Attach();

    private void Attach()
    {
        _service ??= World.Services.Find<LocalizationService>();
        _service?.Register(this);
        Apply();
    }

    protected internal override void OnDestroy() => _service?.Unregister(this);

    public void ApplyLanguage(LocalizationService localization)
    {
        _service = localization;
        Apply();
    }

    /// <summary>Refreshes the view now, for instance after a setting was changed from code.</summary>
    public void Apply()
    {
        if (_service is null || IsDestroyed) return;
        var view = GetComponent<TView>();
        if (view is null)
        {
            if (!_warned) Log.Warn($"{Owner.Path}: {GetType().Name} has no {typeof(TView).Name} beside it");
            _warned = true;
            return;
        }
        Show(view, _service);
    }

    /// <summary>Puts the current language's content on the view.</summary>
    protected abstract void Show(TView view, LocalizationService localization);
}
