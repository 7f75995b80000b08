namespace QuillonDevServer;

public enum AnswerMode
{
    /// <summary>Proper answers with "message": "completed".</summary>
    Normal,
    /// <summary>A body that is not JSON.</summary>
    Garbage,
    /// <summary>Proper JSON whose "message" is not "completed".</summary>
    NotCompleted,
    /// <summary>The error status of the options.</summary>
    Error,
}
