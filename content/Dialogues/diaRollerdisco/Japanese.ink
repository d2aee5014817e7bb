INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
MrsHalvek: さあ乗って、あなた。ダンスホール行きの最終列車よ。
MrHalvek: 一九五八年にも同じことを言ってたな。
MrsHalvek_happy: それでもあなたはステップを間違えたわね。
-> END

=== Ending
MrHalvek_happy: 明日も同じ時間に？
MrsHalvek_happy: 同じ列車で。[smallPause]同じ席で。
-> END
