INCLUDE CVFunctions.ink
VAR type = "Active"

=== NoMusic
Zud: おや、また君か！ 大一番の前に軽くおさらいしよう。スライドはなし、約束する。
-> END

=== OnMusic
Zud: 手拍子、間隔、そして君が押す。「ゲット、セット」が間隔の長さを教えてくれる。手拍子6回で終わりだ。
-> END

=== Nurse
~ setDialogueType("Passive")
CorvelleNurse: ゲット、セット……パン。同じ間隔のあとで押して！
-> END

=== FirstHitPerfect
~ setDialogueType("Passive")
Zud_happy: 腕は落ちてないね！ あと5回。
-> END

=== Phase1_1Hit
~ setDialogueType("Passive")
Zud: その調子。あと5回。
-> END

=== Phase1_2Hit
~ setDialogueType("Passive")
CorvelleNurse: に。
-> END

=== Phase1_3Hit
~ setDialogueType("Passive")
CorvelleNurse: さん。
-> END

=== Phase1_3Hit_2p
~ setDialogueType("Passive")
CorvelleNurse: さん。プレイヤー2、ここからはあなたの患者です！
-> END

=== Phase1_4Hit
~ setDialogueType("Passive")
CorvelleNurse: よん。
-> END

=== Phase1_5Hit
~ setDialogueType("Passive")
CorvelleNurse: ご。最後の1回。
-> END

=== Interlude2
Zud: 6回！ ちょっとふらついたけど、大丈夫だろう。たぶん。さあ行って。
-> END

=== Interlude2NoMisses
Zud_happy: 完璧な手拍子6回。ミスしたとき用の演説を用意してたのに、出番がなくなった。
-> END
