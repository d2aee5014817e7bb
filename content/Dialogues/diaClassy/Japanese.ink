INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
MrHalvek: こんばんは。二人席と、少しの音楽を。
MrsHalvek: あなたの心臓は席にいてちょうだいね。
-> END

=== Ending
MrHalvek_happy: 見事だ。一晩じゅう足並みがそろった。
MrsHalvek_happy: さあ、お会計をお願いね。
-> END
