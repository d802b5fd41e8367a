namespace Ostrel.Http;

/// <summary>What a request does with the body of its answer.</summary>
public enum ResponseBody
{
    /// <summary>Not read (the referrer and tracking requests).</summary>
    None,
    /// <summary>Read (at most 1 MB) and parsed as a JSON object.</summary>
    Json,
    /// <summary>Read (at most 4 MB) and decoded as a picture.</summary>
    Picture,
}
