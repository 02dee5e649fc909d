namespace Kickstand.PromoServer;

/// <summary>Ways the server can misbehave on one path, for testing how the game copes.</summary>
public enum ServerFault
{
    /// <summary>Serve the file as it is.</summary>
    None,
    /// <summary>Answer 404.</summary>
    NotFound,
    /// <summary>Answer 500.</summary>
    ServerError,
    /// <summary>Read the request and never answer.</summary>
    Hang,
    /// <summary>Send the file one byte every 200 ms.</summary>
    Trickle,
    /// <summary>A body just over 2 MB with its length announced.</summary>
    Oversized,
    /// <summary>A body of 3 MB with no announced length.</summary>
    OversizedUnannounced,
    /// <summary>Bytes that are no picture, sent as a picture.</summary>
    NotAPicture,
    /// <summary>A picture header of 5000 × 5000 pixels.</summary>
    HugePicture,
    /// <summary>Close the connection without an answer.</summary>
    Drop,
}
