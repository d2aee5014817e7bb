INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Overheard_Knee
AthletePhysio: 簾子後面傳來：「他的膝蓋比他以為的要好。先別告訴他。」
-> END

=== Overheard_Coach
AthletePhysio: 「教練又打電話來了。七號球衣一直給他留著。」
-> END

=== Overheard_Doruv
Doruv: 「不管他在後面聽到什麼，都是他應得的。繼續，魯斯科。」
-> END
