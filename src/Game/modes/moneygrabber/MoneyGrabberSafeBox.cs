using Vyx.Engine;

namespace Vyx;

/// <summary>A side's safe: a coin pulled into it scores 1 for that side, a note 3, and the item leaves play.</summary>
public sealed class MoneyGrabberSafeBox : Component
{
    public const string BankSound = "Bank";
    public const string SafeBoxState = "SafeBox";
    public const int CoinPoints = 1, NotePoints = 3;

    public bool IsRedPlayer;
    public Animator ani = null!;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        int points = other.SceneObject.Tag switch
        {
            MoneyGrabberObject.CoinTag => CoinPoints,
            MoneyGrabberObject.NoteTag => NotePoints,
            _ => 0,
        };
        if (points == 0 || other.GetComponent<MoneyGrabberObject>() is not { } item) return;
        AudioInGame.Instance?.Play(BankSound);
        ani.Play(SafeBoxState);
        MoneyGrabberController.Instance?.UpdateScore(IsRedPlayer, points);
        MoneyGrabberSpawnObject.Instance.DisableObject(item.Id);
    }
}
