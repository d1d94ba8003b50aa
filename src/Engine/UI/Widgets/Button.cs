namespace Handful.Engine.UI;

/// <summary>A press and release on the same interactable button calls its click listeners, every time.</summary>
public sealed class Button : Selectable
{
    public UIEvent OnClick { get; private set; } = new();

    /// <summary>Calls the click listeners as a tap would (ignores <see cref="Selectable.Interactable"/>).</summary>
    public void Click() => OnClick.Invoke();

    internal override void PointerClicked() => OnClick.Invoke();

    protected internal override void OnCopied(Core.Component source) => OnClick = ((Button)source).OnClick.Copy();
}
