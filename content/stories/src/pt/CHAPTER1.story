// Rosewood — Chapter 1: "For My Rose" (Brazilian Portuguese)
// Build: python3 tools/story/build_story.py content/stories/src/pt/CHAPTER1.story content/stories/pt/CHAPTER1.txt

== Start
N: Capítulo 1. Para a minha Rosa.

== Wake
> ROOM TANIA
N: Rosewood: uma torre do relógio, rosas demais e, no alto da escada, uma garota que pôs três despertadores e não acordou com nenhum.
{KNOCKING} N: “TANIA! Já são sete e dez!” A voz da MUM atravessou a porta. “Primeiro dia do seu último ano!”
{THINKING} T: (SURPRISED) Sete e dez... não. Não, não, não.
{SMS} H: Bom dia, bela adormecida. Último primeiro dia da vida. Se veste como se fosse a página um da sua história.
{SMS} T: Eu tenho um moletom limpo e um sonho.
{SMS} H: Então que seja um sonho bom. Vc tem cinco minutos. Tô contando.
{CHANGEROOM} N: Escolha o seu visual para o primeiro dia.
T: (HAPPY) Beleza. O espelho diz: aceitável. Talvez até fofa.

== Breakfast
> INHOUSE TANIA MUM
> @ TANIA -2.6
> @ MUM 2.6
MU: (HAPPY) Olha só pra você! Meu bebê, no último ano. Vou chorar em cima da torrada.
T: Por favor, não chora em cima da torrada. A torrada é minha.
MU: A GRANDMA ligou. Quer você na casa dela depois da aula. Disse que é importante, e pra levar biscoito.
{THINKING} T: Quando a GRANDMA diz “importante”, geralmente quer dizer que ela reorganizou o porta-temperos de novo.
MU: Ah, e a mãe do MIKE disse que ele cresceu uma cabeça inteira nas férias. Tenta não ficar encarando.
T: (ANGRY) MUM! É o MIKE. Ele comia giz de cera.
MU: (HAPPY) Só os azuis. Ele tinha bom gosto. Vai!

== Yard
> SCHOOLYARD TANIA HELEN
> @ TANIA -3.4
> @ HELEN 3.4
H: (HAPPY) Olha ela aí! Dá uma voltinha. Devagar. ...Nota oito. Com esse sorriso, nove.
H: Fiz uma lista pro nosso último ano. Um: se apaixonar. Dois: passar em matemática. A ordem é importante.
T: A minha lista é mais curta. Notas boas, uma vaga na faculdade e tchau, Rosewood.
H: (SAD) É a lista mais triste que eu já ouvi. Não tem nem um garoto nela.
N: Do outro lado do pátio, um garoto alto de jaqueta do time de futebol balançava os dois braços como se estivesse pousando um avião.
> @ MIKE 9
> @ MIKE 0 7
M: (HAPPY) TANIA! Você voltou! Sentiu minha falta? Não responde. Sentiu.
T: (SURPRISED) MIKE? Desde quando você fica... aí em cima?
M: Desde julho. O médico disse que a minha altura finalmente alcançou a minha personalidade.
H: Ele passou a semana inteira ensaiando essa frase.
M: (SHY) Três dias. Seja justa. E aí, como foi a cidade grande? Conheceu algum poeta? Diz que não teve poeta, por favor.
T: Arrumei livros na livraria da minha tia. O homem mais interessante que eu conheci foi um pombo que aparecia todo dia ao meio-dia.
M: (HAPPY) Um pombo eu consigo superar. Lago depois da aula, que nem antigamente? Eu perco de propósito no jogo de quicar pedrinha.
T: Prometi pra GRANDMA que ia na casa dela.
M: (HAPPY) Então te encontro depois. O lago fica no caminho, se você for pelo caminho mais longo. Eu sou muito fã do caminho mais longo.
{SCHOOLRINGING} N: O sinal tocou no pátio inteiro, e trezentos alunos suspiraram ao mesmo tempo.

== Corridor
> HALL TANIA
> @ TANIA -2.6
N: O corredor cheirava a cera de chão e pânico fresquinho. O armário da TANIA, como sempre, se recusou a abrir na primeira tentativa.
> @ DANIEL 9
> @ DANIEL 2.6 12
N: Alguém dobrou o corredor a toda velocidade — e uma tempestade de partituras voou pra todo lado.
D: (SURPRISED) Desculpa. A culpa é toda minha. Eu estava lendo e andando. Sou péssimo fazendo as duas coisas ao mesmo tempo.
T: (THINKING) Cara nova. Olhos escuros. Papel pra todo lado. Fala alguma coisa normal.
* Ajudar a juntar as partituras -> HelpMusic
* Zoar o jeito como ele anda -> TeaseWalk
* Pegar uma página e ler -> ReadPage

== HelpMusic
T: Deixa, eu pego as que estão perto dos armários. Peraí... isso tudo é escrito à mão?
D: (SHY) Está inacabado. Quase tudo o que eu faço está.
T: Isso parece ou trágico ou muito misterioso.
D: (HAPPY) Vou de misterioso. Trágico nunca sai bem na foto.
-> HallMeet

== TeaseWalk
T: (HAPPY) Ler e andar. Que ousadia. Já tentou fazer uma coisa de cada vez, que nem o resto de nós?
D: Tentei. Só andar era chato, e só ler me fez chegar atrasado duas vezes.
D: (HAPPY) Então agora eu faço as duas coisas, e chego atrasado e coberto de papel. É um progresso.
-> HallMeet

== ReadPage
T: “Rosewood, só a mão esquerda.” É sobre a nossa cidade?
D: (SURPRISED) Você lê partitura?
T: Eu leio títulos. As bolinhas são um assunto entre você e o seu piano.
D: (HAPPY) Justo. É sobre a torre do relógio de vocês. O sino é um pouco desafinado. Não me deixa dormir desde que a gente se mudou.
-> HallMeet

== HallMeet
D: Eu sou o DANIEL, aliás. Novo. Vim da cidade grande. No momento, perdido.
T: TANIA. Daqui mesmo. No momento, atrasada. Pra onde você tá tentando ir?
D: Sala doze. História.
T: (HAPPY) Então vem comigo. Eu sei onde fica o aquecedor que funciona. É o único segredo de verdade dessa escola.

== History
> CLASSROOM TEACHER
> @ TEACHER 0
> @ TANIA -3.4
TE: (HAPPY) Bem-vindos de volta, turma do último ano. Pela cara de vocês, as férias foram maravilhosas e vocês esqueceram tudo.
TE: O projeto deste semestre: “Rosewood, Ontem e Hoje”. Em duplas, vocês vão achar um objeto real do passado da nossa cidade e contar a história dele.
> @ RACHEL 9
> @ RACHEL 3.4 10
R: Isso vai valer pro baile de inverno? Este ano é o sexagésimo baile. A comissão precisa de exposições históricas.
R: (HAPPY) Eu sei bem. Eu sou a comissão. O resto só aparece atrasado.
TE: As duplas vão ser sorteadas, o que é mais justo do que deixar vocês escolherem e ver amizades acabando. TANIA... com o nosso aluno novo, DANIEL.
R: (SURPRISED) O DANIEL do piano? Eu queria ele pro baile. A comissão queria. Pra música.
R: Tenta não perder ele na biblioteca, TANIA. Algumas de nós têm planos sérios pra ele.
T: (THINKING) Como eu respondo a isso?
* Sorrir com doçura -> SweetReply
* Devolver na mesma moeda -> FireBack

== SweetReply
T: (HAPPY) Relaxa, RACHEL. Eu devolvo ele em perfeito estado. Talvez até com nota.
R: (THINKING) ...Isso foi uma piada? Com você eu nunca sei.
T: É isso que me deixa charmosa.
-> Cottage

== FireBack
T: Ele é uma pessoa, RACHEL, não um livro da biblioteca. Você podia perguntar pra ele. Usando palavras.
R: (ANGRY) Eu tenho uma prancheta. Não preciso de palavras.
TE: (NORMAL) Meninas. Guardem isso pro clube de debate. Página quatro, pessoal.
-> Cottage

== Cottage
> GHOUSE TANIA GRANDMA
> @ TANIA -2.6
> @ GRANDMA 2.6
G: (HAPPY) Olha a minha neta favorita!
T: Eu sou sua única neta.
G: E continua ganhando. Biscoito? Boa menina. Senta. Aí não, essa é a cadeira da gata. Ela tá dormindo, mas tem espiões.
G: Bom. O meu relógio está na loja do Sr. Bell, na rua principal. Ele está consertando desde a primavera. Vai lá resgatar ele pra mim.
G: (THINKING) Esse relógio está nesta cozinha há sessenta anos. É a única coisa em Rosewood mais velha do que eu que ainda funciona.
G: O baile de inverno está chegando, sabia? O sexagésimo. Eu fui ao primeiro de todos.
T: (SURPRISED) Você nunca me contou isso.
G: Você nunca perguntou, querida. Os jovens acham que os velhos já nasceram de casaquinho de tricô.
N: A GRANDMA sorriu para a janela por um instante a mais, como se alguém pudesse passar por ali.

== Shop
> ANTIQUE TANIA
N: A loja do Sr. Bell era uma floresta de relógios fazendo tique-taque. “Quase pronto”, ele gritou de algum lugar lá dentro. “Pode olhar. Só não mexe na coruja.”
> ^ 3 3
{SUSPENSESTART} N: Numa prateleira alta, atrás de uma coruja empalhada, alguma coisa brilhou: uma caixinha de madeira vermelho-escura, com uma chavinha de latão.
> @ TANIA 3 4
N: Ela girou a chave. Saiu uma melodia — lenta, doce, um pouco triste. Oito notas. Nove. E então parou no meio, como uma frase que ninguém terminou.
N: Debaixo do veludo havia uma carta amarelada: “Para a minha Rosa. O resto da canção é seu, quando você me encontrar. Debaixo do relógio, na noite do baile de inverno. — D.”
{SUSPENSEEND} T: (SURPRISED) Rosa...? O nome da GRANDMA é Rosa Maria. Todo mundo chamava ela de Rosa.
N: “Essa caixa? Veio de uma casa que esvaziaram”, disse o Sr. Bell. “Dez reais, e a coruja vai de brinde.” Ela levou a caixa e o relógio da GRANDMA. A coruja ficou.
> ^ 0 3

== Lake
> LPARK TANIA MIKE
> @ TANIA -2.6
> @ MIKE 2.6
M: (HAPPY) Olha quem veio pelo caminho mais longo. Que coincidência. Eu só tava aqui parado. Faz quarenta minutos.
N: Ela mostrou a caixa e a carta. O MIKE leu duas vezes, mexendo os lábios.
M: (SURPRISED) “Debaixo do relógio.” O relógio da prefeitura! O baile é bem embaixo dele. TANIA, isso é um encontro marcado há sessenta anos.
T: E a GRANDMA foi ao primeiro baile. E hoje ela ficou olhando pela janela, como se estivesse esperando alguém.
M: Sua avó tinha um admirador secreto. É a melhor notícia desde que colocaram batata frita no cardápio da cantina.
M: Enfim. O sol tá se pondo no lago. Tá bem bonito. Fui eu que arrumei, pessoalmente.
T: (THINKING) O sol, a água, o MIKE... e já tá ficando tarde.
* Ficar no píer com o MIKE até o pôr do sol [15] -> Jetty
* Voltar pra casa antes de escurecer -> HeadHome

== Jetty
> @ TANIA -1.6 3
> @ MIKE 1.6 3
> # 6 2
N: Eles sentaram na ponta do píer, descalços, com os pés sobre a água, do jeito que faziam quando tinham nove anos.
M: Lembra quando você me empurrou? Bem aqui. Eu tava com a minha melhor camiseta de dinossauro.
T: Você pulou. Queria ver se dinossauro sabia nadar.
N: A luz ficou dourada, depois rosa. As mãos dos dois estavam bem perto uma da outra nas tábuas mornas. Nenhum dos dois se afastou.
M: (SHY) Senti sua falta nessas férias. Tipo... uma quantidade estranha. Eu me virava pra te contar as coisas, e você não tava lá.
{THINKING} T: (SHY) Quando foi que o MIKE parou de ter cheiro de giz de cera e começou a ter cheiro de cedro?
M: TANIA... eu —
N: Um pato pousou entre eles com um barulho de trompete caindo da escada. O MIKE riu tanto que quase caiu na água de novo.
M: (HAPPY) Salvo pelo pato. Vem. Eu te levo pra casa. Pelo caminho mais curto, dessa vez.
> # 10 2
-> Evening

== HeadHome
T: É melhor eu ir. Minha mãe fica preocupada, e aí ela fica criativa.
M: Me manda mensagem quando chegar. Não porque eu me preocupo. Porque eu sou xereta.
T: (HAPPY) Tem coisas que nunca mudam.
-> Evening

== Evening
> FROOM1 TANIA
N: Em casa. Os abajures estavam acesos, a MUM estava no plantão da noite, e na geladeira só tinha um iogurte triste.
{CALL INCOMING} H: Atende, atende, atende. Eu sei que você tá aí, dá pra ouvir você pensando.
{CALL} H: Me conta tudo do garoto novo. O JAKE disse que ele toca piano. O JAKE fala isso como se fosse crime.
{CALL} T: O nome dele é DANIEL. Ele é... seco. Tipo biscoito de água e sal. Um biscoito bom.
{CALL} H: (SURPRISED) Um biscoito bom? É a coisa mais romântica que você já disse sobre alguém.
{CALL} T: Ah, e o MIKE me levou em casa. E eu achei uma carta de amor de sessenta anos que pode ser pra minha avó.
{CALL} H: ...Desculpa, o quê? Não se mexe. Não respira. Amanhã, antes da aula, você vai me contar tudo.

== Roofs
> BALCONY TANIA
N: Mais tarde, na sacada, com os telhados escuros lá embaixo e a torre do relógio acesa como uma lanterna, ela girou a chavinha de latão.
{SUSPENSESTART} N: A melodia subiu no ar frio. Oito notas. Nove. E a caixa se calou, exatamente onde tinha parado antes.
{THINKING} T: (SAD) Quem quer que você tenha sido, D., você nunca terminou.
N: E então — de algum lugar do outro lado dos telhados, por uma janela que ela não conseguia ver — um piano continuou a melodia.
N: Tocou a décima nota. E a décima primeira. E todo o resto da canção, lento e seguro, como se estivesse esperando havia sessenta anos.
{SMS} M: Vc tá ouvindo isso?? Quem toca piano às dez da noite?? É um fantasma? Um fantasma musical??
{SMS} T: É a música da caixinha, MIKE. Alguém em Rosewood sabe como ela termina.
{SMS} M: Ok. Tô oficialmente com medo e oficialmente dentro. Dupla de detetives?
{SUSPENSEEND} N: A última nota ficou no ar sobre os telhados de Rosewood. Depois, uma janela se fechou em algum lugar, e a noite ficou em silêncio.

== CHAPTEREND
N: “Debaixo do relógio, na noite do baile de inverno.” Sessenta anos de atraso — e alguém ainda está tocando. Continua...
