INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Opening
Jorn: 第一章。夜里的病房。电视太吵了。
Jorn: 好了，关了。现在只剩我的心在滴答作响。
-> END

=== Middle
Jorn: 我一移开视线，那些面孔就变灰了。我得趁它们消失前写下来。
Jorn: 隔壁床的奥维拉。她打呼是三拍子的。
-> END

=== Page
Jorn: 再写一页。一个不回家的医生。
Jorn: 只要跟住节拍，字就不会模糊。试试看。
-> END
