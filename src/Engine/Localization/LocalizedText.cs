using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Ui;

namespace Yashiki.Engine.Localization;

/// <summary>Shows the text of Key in the current language on the sibling UiText, with that language's font.</summary>
public sealed class LocalizedText : Behaviour, ILocalized
{
    public string Key = "";
    /// <summary>Per-language font overrides, by language code ("ja": "JapaneseBold").</summary>
    public Dictionary<string, string> Fonts = new();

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

    /// <summary>Refreshes the text now, for instance after Key was changed from code.</summary>
    public void Apply()
    {
        if (_service is null || IsDestroyed) return;
        var text = GetComponent<UiText>();
        if (text is null)
        {
            if (!_warned) Log.Warn($"{Owner.Path}: LocalizedText has no UiText beside it");
            _warned = true;
            return;
        }
        int language = _service.CurrentLanguage;
        if (Key.Length > 0) text.Value = _service.Get(Key);
        text.FontKey = Fonts.TryGetValue(Languages.CodeOf(language), out var f) && f.Length > 0 ? f : _service.FontFor(language);
    }
}
