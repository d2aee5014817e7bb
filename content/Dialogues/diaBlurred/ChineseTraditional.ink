INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Opening
Jorn: 第一章。夜裡的病房。電視太吵了。
Jorn: 好了，關了。現在只剩我的心在滴答作響。
-> END

=== Middle
Jorn: 我一移開視線，那些面孔就變灰了。我得趁它們消失前寫下來。
Jorn: 隔壁床的奧維拉。她打呼是三拍子的。
-> END

=== Page
Jorn: 再寫一頁。一個不回家的醫生。
Jorn: 只要跟住節拍，字就不會模糊。試試看。
-> END
