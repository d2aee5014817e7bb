INCLUDE CVFunctions.ink
VAR type = "Active"

=== Intro
Dode: 哔！你好！我是多德，一台心电监护仪。祖德医生走的时候没关电脑，所以现在归我管。
Dode_happy: 第一次值班之前，我们先校准两件事：你的屏幕显示节拍会晚多少，还有你的手指按下去会晚多少。
Dode: 每台机器都会慢一点，每根手指也都会慢一点。我把两样都量好，晚一点也照样公平。
-> END

=== TapSelected
Dode_happy: 轻点派！干净利落。我会听按键按下去的那一瞬间。
-> END

=== SlamSelected
Dode_surprised: 用力拍派！对祖德医生的键盘温柔点。上一个键盘的分期他还没还完呢。
-> END

=== TapSelectedEnd
Dode: 先从眼睛开始。我每哔一声，就会有一个方块接着亮起来。
-> END

=== Visual
Dode: 每个方块都应该在你听到哔声的<color=\#928DF7>那一刻</color>亮起。
[DESKTOP] Dode: 如果灯亮得晚了，按左方向键；亮得早了，按右方向键。
[GAMEPAD] Dode: 如果灯亮得晚了，按左；亮得早了，按右。
Dode_happy: 方块和哔声对上了，就按一下继续。不用急，我会一直哔下去的。
-> END

=== VisualEnd
Dode_happy: 太好了。现在你的眼睛和耳朵是好朋友了。
-> END

=== Input
Dode: 接下来是手指。我会哔八声，一遍又一遍。在<color=\#928DF7>第七声</color>哔的时候按。只按第七声。
Dode: 顺便说一句，这就是整个游戏了。第七拍正是心脏需要你搭把手的地方。
Dode_happy: 按十次就好，别耍小聪明：感觉对了就按，别去猜我想要什么时候。
-> END

=== Consistent
Dode_happy: 稳得像节拍器！我记下你按键的习惯了，游戏会公平地判定你。
Dode: 祖德医生在楼下等你。快去吧！
-> END

=== ConsistentS
Dode_happy: 哇。按了十次，像同一下心跳。你确定你不是机器吗？
Dode: 我保存好了。祖德医生在楼下等你。快去吧！
-> END

=== Inconsistent1
Dode_sad: 嗯，这几下按得东一下西一下的。别担心，第一次常常这样。
Dode: 仔细听第七声哔，让手指落在它上面就行。我们再试一次。
-> END

=== Inconsistent3
Dode: 还是有点晃。没关系：我会保留默认设置，你随时都可以在设置里重新校准。
Dode_happy: 祖德医生在楼下等你。快去吧！
-> END

=== Start
Dode: 听到哔声就按空格键。
-> END
