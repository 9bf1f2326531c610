namespace Razedazid.Foundation;

/// <summary>The base of screens and widgets. Its template fills the tables; its code reads them by key.</summary>
public class PellgroveBehaviour : Component
{
    public StringSceneObjectDic gameObjects = [];
    public StringImageDic images = [];
    public StringRawImageDic rawImages = [];
    public StringButtonDic buttons = [];
    public StringTMPDic texts = [];

    /// <summary>For the screen's awaited work. A popup cancels it when it closes.</summary>
    public CancellationTokenSource AwaitCanceller = new();

    /// <summary>Called once per second of scaled time.</summary>
    public Action? UpdateSec;

    private bool isDestroyed;
    private float timer;

    public bool IsDestroyed => isDestroyed;

    /// <summary>Enters an object, and each of its components that has a table, under one key.</summary>
    public void AddPart(string key, SceneObject part)
    {
        gameObjects[key] = part;
        Enter(images);
        Enter(rawImages);
        Enter(buttons);
        Enter(texts);

        void Enter<T>(OrderedDictionary<string, T> table)
            where T : class
        {
            if (part.Get<T>() is { } component)
            {
                table[key] = component;
            }
        }
    }

    protected override void OnDestroyed() => isDestroyed = true;

    protected sealed override void FixedTick()
    {
        timer += GameTime.FixedDelta;
        if (timer > 1)
        {
            timer -= 1;
            UpdateSec?.Invoke();
        }
    }
}
