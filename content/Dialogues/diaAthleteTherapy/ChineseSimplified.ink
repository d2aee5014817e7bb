INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Overheard_Knee
AthletePhysio: 帘子后面传来：“他的膝盖比他以为的要好。先别告诉他。”
-> END

=== Overheard_Coach
AthletePhysio: “教练又打电话来了。七号球衣一直给他留着。”
-> END

=== Overheard_Doruv
Doruv: “不管他在后面听到什么，都是他应得的。继续，鲁斯科。”
-> END
