namespace Addiction.Core;

/// <summary>
/// The kit's own settings: where its service lives and the codeword its store file is scrambled with.
/// The host replaces <see cref="Current"/> before the kit starts; tests point it at the local service.
/// </summary>
public sealed class KitSettings
{
    /// <summary>The codeword existing store files were written with.</summary>
    public const string DefaultEncryptionCodeword = "7C3E91A05BD84F26E0A9173DC5B62F48";

    /// <summary>The publisher's service endpoint used when nothing else is configured.</summary>
    public const string DefaultServiceUrl = "https://aak.publisher.invalid/api/fcm/";

    private readonly string codeword = DefaultEncryptionCodeword;

    public static KitSettings Current { get; set; } = new();

    /// <summary>The service endpoint; https, or plain http on the loopback interface for tests.</summary>
    public string ServiceUrl { get; init; } = DefaultServiceUrl;

    /// <summary>32 uppercase hexadecimal characters; a store file is only readable with the one it was written with.</summary>
    public string EncryptionCodeword
    {
        get => codeword;
        init
        {
            if (value is not { Length: 32 } || !value.All(c => c is >= '0' and <= '9' or >= 'A' and <= 'F'))
                throw new ArgumentException("The store codeword must be 32 uppercase hexadecimal characters.", nameof(EncryptionCodeword));
            codeword = value;
        }
    }
}
