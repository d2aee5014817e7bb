INCLUDE CVFunctions.ink
VAR type = "Active"

=== NoMusic
Veduz: 晚上好，實習生。老師父鞠躬總是晚一點，他的心臟也是。
-> END

=== OnMusic
Veduz: 他的回應來得晚。「Get」到「Set」是一拍半，拍手之後的間隔也是一拍半。
-> END

=== FirstHitPerfect
~ setDialogueType("Passive")
Veduz_happy: 正好踩在遲來的回應上。他會向你鞠躬的。
-> END

=== Phase1_1Hit
~ setDialogueType("Passive")
Veduz_happy: 就是這個。晚，但準時。
-> END

=== Phase1_2Hit
~ setDialogueType("Passive")
CorvelleNurse: 二。
-> END

=== Phase1_3Hit
~ setDialogueType("Passive")
CorvelleNurse: 三。耐心也是一種節奏。
-> END

=== Phase1_4Hit
~ setDialogueType("Passive")
CorvelleNurse: 四。
-> END

=== Phase1_5Hit
~ setDialogueType("Passive")
CorvelleNurse: 五。再鞠一躬。
-> END

=== FirstMiss
~ setDialogueType("Passive")
Veduz: 太早或太晚了。現在聽打字機：嗒、嗒、嗒，在第三下按。
-> END

=== FirstMissCompletely
~ setDialogueType("Passive")
Veduz: 回應來了又走了。它只是晚，並沒有丟。我們重新數。
-> END

=== FirstMissAfterMissCompletely
~ setDialogueType("Passive")
Veduz: 按了！現在聽打字機：嗒、嗒、嗒，在第三下按。
-> END

=== Interlude1
Veduz: 六下。試了幾次，練習本來就是為了這個。師父在等你。
-> END

=== Interlude1Perfect
Veduz_happy: 六下，一次都沒搶拍。去吧，他在等你。當然，很耐心地等。
-> END
