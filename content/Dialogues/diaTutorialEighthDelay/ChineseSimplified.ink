INCLUDE CVFunctions.ink
VAR type = "Active"

=== NoMusic
Veduz: 晚上好，实习生。老师父鞠躬总是晚一点，他的心脏也是。
-> END

=== OnMusic
Veduz: 他的回应来得晚。“Get”到“Set”是一拍半，拍手之后的间隔也是一拍半。
-> END

=== FirstHitPerfect
~ setDialogueType("Passive")
Veduz_happy: 正好踩在迟来的回应上。他会向你鞠躬的。
-> END

=== Phase1_1Hit
~ setDialogueType("Passive")
Veduz_happy: 就是这个。晚，但准时。
-> END

=== Phase1_2Hit
~ setDialogueType("Passive")
CorvelleNurse: 二。
-> END

=== Phase1_3Hit
~ setDialogueType("Passive")
CorvelleNurse: 三。耐心也是一种节奏。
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
Veduz: 太早或太晚了。现在听打字机：嗒、嗒、嗒，在第三下按。
-> END

=== FirstMissCompletely
~ setDialogueType("Passive")
Veduz: 回应来了又走了。它只是晚，并没有丢。我们重新数。
-> END

=== FirstMissAfterMissCompletely
~ setDialogueType("Passive")
Veduz: 按了！现在听打字机：嗒、嗒、嗒，在第三下按。
-> END

=== Interlude1
Veduz: 六下。试了几次，练习本来就是为了这个。师父在等你。
-> END

=== Interlude1Perfect
Veduz_happy: 六下，一次都没抢拍。去吧，他在等你。当然，很耐心地等。
-> END
