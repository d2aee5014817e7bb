EXTERNAL twice(n)
Twice four is {twice(4)}.
Line # tag {twice(1)} more
{true: # inner} text
A
~ temp x = twice(2)
<> glued {x}.
{empty()}
B {empty()} C
-> END
=== function twice(n)
~ return n * 2
=== function empty()
~ return
