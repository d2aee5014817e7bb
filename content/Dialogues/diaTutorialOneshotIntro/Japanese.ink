INCLUDE CVFunctions.ink
VAR type = "Active"

=== NoMusic
Zud: おお、研修医くん！ 今夜の患者はタボ。彼の心臓は7回続けて打たない。一度手を叩いて、君を待つんだ。
Zud: これについて40ページ書いたんだが、短くまとめよう。
-> END

=== OnMusic
Zud: 来たぞ。声が「ゲット、セット」と言う。その間隔こそが全てだ。手拍子のあと、同じ間隔だけ待って押す。
-> END

=== Nurse
~ setDialogueType("Passive")
CorvelleNurse: ゲット……セット……パン！ 同じ間隔のあとで、押して！
-> END

=== FirstHitPerfect
~ setDialogueType("Passive")
Zud_happy: 一発で！ 君のことを脚注に書き加えておこう。
-> END

=== Phase1_1Hit
~ setDialogueType("Passive")
Zud_happy: それだ！ 手拍子、同じ間隔、押す。
-> END

=== Phase1_2Hit
~ setDialogueType("Passive")
CorvelleNurse: に。
-> END

=== Phase1_3Hit
~ setDialogueType("Passive")
CorvelleNurse: さん。半分です。
-> END

=== Phase1_4Hit
~ setDialogueType("Passive")
CorvelleNurse: よん。
-> END

=== Phase1_5Hit
~ setDialogueType("Passive")
CorvelleNurse: ご。あと1回！
-> END

=== FirstMiss
~ setDialogueType("Passive")
Zud: 惜しい！ 手拍子のあとの間隔は「ゲット」から「セット」までと同じ。もう一度、カウントから。
-> END

=== FirstMissCompletely
~ setDialogueType("Passive")
Zud: 手拍子に誰も応えなかったね。「ゲット」から「セット」までと同じだけ待って押すんだ。カウントからやり直そう。
-> END

=== FirstMissAfterMissCompletely
~ setDialogueType("Passive")
Zud: やっと押せた！ でも間隔が少しずれた。もう一度カウントから。
-> END

=== Interlude1
Zud_happy: 6回中6回！ 次は1小節に手拍子が4つ。そのうち2つは、列を渡るのが少し遅い。
Zud: 当てずっぽうはだめだ。波が列を流れるのを見て、端に着いたら押す。
-> END

=== Interlude2
Zud: 終わり！ いくつか逃したけど、タボの心臓はちゃんと拍を刻んでる。病棟で彼が待ってるよ。
-> END

=== Interlude2NoMisses
Zud_happy: ミスひとつなし！ これはもう1本論文を書かないと。さあ、タボが待ってる。
-> END
