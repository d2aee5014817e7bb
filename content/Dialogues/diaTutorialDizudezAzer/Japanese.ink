INCLUDE CVFunctions.ink
VAR type = "Active"

=== NoMusic
Zud: 研修医くん！ ハルヴェクさんの心臓はスウィングする。長い、短い、長い、短い、ダンスみたいに。私も踊るんだよ。
-> END

=== OnMusic
Zud: 拍が傾いている。2つずつ、長くて短い。逆らわずに数字を数えて、7で押すんだ。
-> END

=== FirstHitPerfect
~ setDialogueType("Passive")
Zud_happy: スウィングして命中！ あと2回。
-> END

=== Phase1_1Hit
~ setDialogueType("Passive")
Zud_happy: それがスウィングだ。あと2回。
-> END

=== Phase1_2Hit
~ setDialogueType("Passive")
CorvelleNurse: に。あと1回。
-> END

=== FirstMissCompletely
~ setDialogueType("Passive")
Zud: 7が過ぎていった。スウィングすると少し遅れて来る。数字を7まで追って。
-> END

=== Interlude1
Zud: 3回！ 次は脈が1拍遅れて始まる。傾きは同じ、7はやっぱり7だ。
-> END

=== Interlude2
Zud: さらに3回！ 1、2回つまずいたけど、踊り手なら誰でも足を踏むものさ。ハルヴェク夫妻が待ってる。
-> END

=== Interlude2NoMisses
Zud_happy: 誰の足も踏まなかった！ さあ、ハルヴェク夫妻が君の分のダンスを取っておいてくれてる。
-> END
