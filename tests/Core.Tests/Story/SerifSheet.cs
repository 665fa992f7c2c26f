namespace Core.Tests.Story;

/// <summary>Small "STAGE" sheets for the dialogue tests; row indexes are noted beside the rows.</summary>
internal static class SerifSheet
{
    public const string Header = "key,no,memo,memo2,face,event,text,color,end\n";

    public const string Blocks = Header +
        "三行,1,,,boku,none,一行目,,0\n" +              // 1
        ",2,,,oba,none,二行目,#ff0000,0\n" +             // 2
        ",3,,,none,event:Knock,三行目,,0\n" +            // 3
        "終了,4,,,none,event:End,,,0\n" +               // 4: end position 5
        "待つ,1,,,boku,none,待つ前,,0\n" +               // 5
        "wait3,2,,,,,,,0\n" +                           // 6
        ",3,,,oba,none,待った後,,0\n" +                  // 7
        "終了,4,,,none,none,,,0\n" +                    // 8: end position 9
        "クリア,1,,,boku,none,やった,,0\n" +              // 9
        "ステージクリア,2,,,none,none,,,0\n" +            // 10
        "無名,1,,,boku,event:,名前なし,,0\n" +            // 11
        ",2,,,boku,event:Nobody,受け手なし,,0\n" +        // 12
        "終了,3,,,none,none,,,0\n" +                    // 13
        "短い,1,,,boku,none,短い行\n" +                  // 14: seven fields
        "waitX,2,,,,,,,0\n" +                           // 15
        "終了,3,,,none,none,,,0\n" +                    // 16
        "終わりなし,1,,,boku,none,続きがない,,0\n" +        // 17
        ",2,,,boku,none,まだ続く,,0\n";                  // 18: the sheet ends without an end row

    /// <summary>A one-line block "顔" with the given face, then its end row.</summary>
    public static string OneFace(string face) => Header + $"顔,1,,,{face},none,顔の行,,0\n終了,2,,,none,none,,,0\n";
}
