INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Overheard_Knee
AthletePhysio: カーテンの向こうで：「膝は本人が思うよりいい。まだ言わないで」
-> END

=== Overheard_Coach
AthletePhysio: 「コーチからまた電話。背番号七は空けておくって」
-> END

=== Overheard_Doruv
Doruv: 「あっちで何を聞いたにせよ、それは彼が勝ち取ったものだ。続けろ、ルスコ」
-> END
