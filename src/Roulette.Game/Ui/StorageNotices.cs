using Roulette.Engine;

namespace Roulette.Game;

/// <summary>
/// Tells the player, once, what the storage reported: a save that failed, a folder that cannot be used, a file
/// kept aside or repaired. One dialog at a time, never over the first game's tutorial.
/// </summary>
public sealed class StorageNotices : Component
{
    private readonly Queue<StorageNotice> _waiting = new();
    private PopUp? _shown;

    protected override void Update()
    {
        if (World.Services.TryGet<StorageStatus>() is not { } status)
        {
            return;
        }

        foreach (var notice in status.Take())
        {
            _waiting.Enqueue(notice);
        }

        if (_waiting.Count == 0 || _shown is { IsDestroyed: false } || World.FindObjectOfType<Tutorial>() is { Running: true })
        {
            return;
        }

        var next = _waiting.Dequeue();
        _shown = DialogFactory.Inform(GameObject, Text(next, status.Folder), blockChips: false);
    }

    public string Text(StorageNotice notice, string folder) => notice.Problem switch
    {
        StorageProblem.CannotSave => Loc.Format(this, "Save.CannotSave", folder),
        StorageProblem.FolderUnavailable => Loc.Format(this, "Save.FolderUnavailable", folder, notice.Detail),
        StorageProblem.Unreadable => Loc.Format(this, "Save.Unreadable", notice.File, notice.Detail),
        _ => Loc.Format(this, "Save.Repaired", notice.Detail),
    };
}
