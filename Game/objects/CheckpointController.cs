using Engine;

namespace Game.Objects;

/// <summary>
/// Walks the player through the checkpoints in list order: only the current one is visible and
/// listened to, and the guide arrow points at it until the last is reached.
/// </summary>
public sealed class CheckpointController : Component
{
    public List<Checkpoint> CheckpointsList = new();
    public LookAtTargetController Arrow;
    public Checkpoint CurrentCheckpoint;
    public int CheckpointId;

    public override void Start()
    {
        if (CheckpointsList == null || CheckpointsList.Count == 0) return;
        foreach (var checkpoint in CheckpointsList)
            checkpoint?.Object.SetActive(false);
        CheckpointId = 0;
        SetCurrentCheckpoint(CheckpointsList[0]);
    }

    public void SetCurrentCheckpoint(Checkpoint checkpoint)
    {
        if (CurrentCheckpoint != null)
        {
            CurrentCheckpoint.Object.SetActive(false);
            CurrentCheckpoint.CheckpointActivated -= CheckpointActivated;
        }
        CurrentCheckpoint = checkpoint;
        if (checkpoint == null) return;
        checkpoint.CheckpointActivated += CheckpointActivated;
        if (Arrow != null) Arrow.Target = checkpoint.Transform;
        checkpoint.Object.SetActive(true);
    }

    public void CheckpointActivated()
    {
        CheckpointId++;
        if (CheckpointId < CheckpointsList.Count)
        {
            SetCurrentCheckpoint(CheckpointsList[CheckpointId]);
            return;
        }
        if (CurrentCheckpoint != null)
        {
            CurrentCheckpoint.Object.SetActive(false);
            CurrentCheckpoint.CheckpointActivated -= CheckpointActivated;
        }
        Arrow?.Object.SetActive(false);
    }
}
