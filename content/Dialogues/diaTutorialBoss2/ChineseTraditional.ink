INCLUDE CVFunctions.ink
VAR type = "Active"

=== NoMusic
Zud: 啊，又是你！大夜之前快速複習一下。不放投影片，我保證。
-> END

=== OnMusic
Zud: 拍手，間隔，然後你按下。「Get，Set」告訴你間隔多長。拍六下手就結束。
-> END

=== Nurse
~ setDialogueType("Passive")
CorvelleNurse: Get，Set……啪。同樣的間隔後按下！
-> END

=== FirstHitPerfect
~ setDialogueType("Passive")
Zud_happy: 寶刀未老！還有五下。
-> END

=== Phase1_1Hit
~ setDialogueType("Passive")
Zud: 這就對了。還有五下。
-> END

=== Phase1_2Hit
~ setDialogueType("Passive")
CorvelleNurse: 二。
-> END

=== Phase1_3Hit
~ setDialogueType("Passive")
CorvelleNurse: 三。
-> END

=== Phase1_3Hit_2p
~ setDialogueType("Passive")
CorvelleNurse: 三。玩家2，病人現在交給你了！
-> END

=== Phase1_4Hit
~ setDialogueType("Passive")
CorvelleNurse: 四。
-> END

=== Phase1_5Hit
~ setDialogueType("Passive")
CorvelleNurse: 五。最後一下。
-> END

=== Interlude2
Zud: 六下！有點晃，但你沒問題的。大概吧。去吧。
-> END

=== Interlude2NoMisses
Zud_happy: 乾淨利落的六下。我本來準備了一段失誤時的演講，現在用不上了。
-> END
