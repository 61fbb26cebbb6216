using Roulette.Engine;
using Roulette.Game.Core;

namespace Roulette.Game.Ui;

/// <summary>
/// Tells the player what the storage reported: a save that failed, a folder that cannot be used, a file kept
/// aside or repaired. One dialog at a time, never over the first game's tutorial; a notice counts as told only
/// when the player closes it (a scene change shows it again in the next scene).
/// </summary>
public sealed class StorageNotices : Component
{
    private PopUp? _shown;
    private StorageNotice _current;

    protected override void Update()
    {
        if (World.Services.TryGet<StorageStatus>() is not { } status)
        {
            return;
        }

        if (_shown != null)
        {
            if (!_shown.IsDestroyed)
            {
                return;
            }

            status.Acknowledge(_current);
            _shown = null;
        }

        // Like every unasked dialog it waits for a quiet table: no tutorial step, run, tournament or other dialog.
        if (status.Next is not { } next || !TableGate.Of(World).Allows(TableActions.Prompt))
        {
            return;
        }

        _current = next;
        _shown = DialogFactory.Inform(GameObject, Text(next, status.Folder), blockChips: false);
    }

    public string Text(StorageNotice notice, string folder) => notice.Problem switch
    {
        StorageProblem.CannotSave => Loc.Format(this, "Save.CannotSave", folder),
        StorageProblem.FolderUnavailable => Loc.Format(this, "Save.FolderUnavailable", folder, notice.Detail),
        StorageProblem.Unreadable => Loc.Format(this, "Save.Unreadable", notice.File, notice.Detail),
        StorageProblem.Edited => Loc.Format(this, "Save.Edited", notice.File, notice.Detail),
        StorageProblem.ValueLost when notice.Detail.Length == 0 => Loc.T(this, "Save.WalletLost"),
        StorageProblem.ValueLost => Loc.Format(this, "Save.WalletRestored",
            long.TryParse(notice.Detail, System.Globalization.CultureInfo.InvariantCulture, out var chips) ? Format.N0(chips, this) : notice.Detail),
        _ => Loc.Format(this, "Save.Repaired", notice.Detail),
    };
}
