namespace Tavrin.Game;

/// <summary>Says only that something changed; listeners read what it is from the player data.</summary>
public readonly record struct UIElementEvent(UIEventType type);

public interface UIEventListener
{
    void ElementUpdateEvent(UIElementEvent e);
}

/// <summary>The bus that tells the screens, at once, when the player data has changed.</summary>
public sealed class UIUpdateManager
{
    /// <summary>Replaced rather than changed, so that a dispatch under way keeps the listeners it started with.</summary>
    UIEventListener[] mListeners = [];

    public void Init() => mListeners = [];

    public void AddListener(UIEventListener listener)
    {
        if (!mListeners.Contains(listener))
            mListeners = [.. mListeners, listener];
    }

    public void RemoveListener(UIEventListener listener) => mListeners = Array.FindAll(mListeners, other => other != listener);

    public void DispatchEvent(UIEventType type) => DispatchEvent(new UIElementEvent(type));

    public void DispatchEvent(UIElementEvent e)
    {
        foreach (var listener in mListeners)
        {
            try
            {
                listener.ElementUpdateEvent(e);
            }
            catch (Exception failure)
            {
                Log.Error($"{listener.GetType().Name} failed on {e.type}.", failure);
            }
        }
    }
}
