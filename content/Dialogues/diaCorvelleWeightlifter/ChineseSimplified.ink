INCLUDE CVFunctions.ink
VAR type = "Active"

=== level0
Zud_explaining: 欢迎来到夜班杯！一根杠铃，两位举重手。各自按键抬起自己那一端。
Zud: 保持同样的节奏。一端冲得太快，杠铃就会倾斜，裁判判为失败。
-> END

=== level0_0
BrewinBarista: 咖啡我拿着。杠铃交给你们俩。
-> END

=== level1
BrewinBarista: 现在左边二十公斤。玩家2，你这端更重，升得更慢。按得勤一点。
-> END

=== level2
Samurai: 每边两片。一起出击，如同两把刀落在同一拍上。
-> END

=== level2_0
Zud: 员工休息室的小提示：左侧按钮能打开节拍器。它会在一小节里敲出每位玩家的杠片数。
-> END

=== level3
Athlete: 三十对二十。数自己的嗒声，别数搭档的。
-> END

=== level4
BrewinBarista: 这次反过来。右端更重。别让它拖后腿。
-> END

=== level5
Zud_explaining: 三对三。杠铃更重，重力拉得更狠。稳而快的按键才能赢。
-> END

=== level6
Samurai: 三对四。两种节奏要到小节末才会相遇。相信你自己的。
-> END

=== level7
Athlete: 每边四十，节拍器也慢下来了。更重的重量，更多的耐心。
-> END

=== level8
BrewinBarista: 四十和五十。我见过的查房都没这么紧张。
-> END

=== level9
Zud_sighing: 每边五十。我自己的纪录就是从这里开始的，二十年前。请别打破它。
-> END

=== level10
Samurai: 五十对六十。按下时呼气。
-> END

=== level11
Zud: 每边六十公斤。这是整个赛程的最后一举。拿出全部力气，一起来。
-> END

=== level11_0
Athlete: 不管结果如何，今晚都很棒。
-> END

=== level0complete
Zud_happy: 干净的一举！下一关已开启。
-> END

=== level5complete
BrewinBarista: 赛程过半了。咖啡馆那边已经开盘下注了。
-> END

=== level11complete
Zud_surprised: 整个赛程都完成了！去看看排行榜上你们排第几。然后还有无尽回合……
-> END
